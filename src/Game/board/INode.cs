using System.Globalization;
using System.Numerics;
using MergeLegion.Engine;
using MergeLegion.Engine.Rendering;
using MergeLegion.Game.Data;

namespace MergeLegion.Game.Board;

/// <summary>
/// One unit on the merge board: a picture in a frame with its level. It keeps its logical place
/// (<see cref="position"/>, used by hit tests) apart from where it is shown while dragged.
/// </summary>
public abstract class INode : Component, IBoardUnit
{
    public SpriteRenderer icon = null!;
    public FitSpriteRender fitSprite = null!;
    public WorldText textLevel = null!;
    public int index;
    public Vector2 position;
    public Node transform = null!;
    public int level;
    public bool is_busy;

    int IBoardUnit.Level => level;

    protected override void Awake() => index = Node.InstanceId;

    public virtual void Init(int _level)
    {
        transform = Node;
        level = _level;
    }

    public virtual string GetArmyName() => "";
    public virtual int GetDamage() => 0;
    public virtual int GetHp() => 0;
    public virtual float attackSpeed() => 0f;
    public virtual Ability[]? GetAbility() => null;
    public virtual void TouchBusy() { }
    public virtual void ReturnToPools() { }

    public void SetPosition(Vector2 _pos) => position = _pos;
    public void SetRendererPosition(Vector3 _pos) => Node.Position = _pos;
    public void SetBusy(bool is_state) => is_busy = is_state;
    public bool IsBusy() => is_busy;
    public int GetIndex() => index;
    public Vector2 GetPostion() => position;
    public int GetLevel() => level;
    public Sprite? GetIcon() => icon.Sprite;

    public void SetIcon(Sprite? _sprite, Sprite? _outside)
    {
        icon.Sprite = _sprite;
        fitSprite.Node.GetComponent<SpriteRenderer>()!.Sprite = _outside;
        if (_sprite != null) fitSprite.Fit();
    }

    public void SetLevel(int _level) => textLevel.Text = _level.ToString(CultureInfo.InvariantCulture);

    public void FxInit() => MergeAnimations.FxPutNode(icon.Node, null);

    /// <summary>
    /// Shared by the four kinds: picture, frame and level text for a level. A level beyond the
    /// picture sets (a tampered or older save) shows the highest picture there is, so the unit
    /// stays visible; its true level is kept and shown.
    /// </summary>
    protected void ShowLevel(int _level, TabCorpsInventoryId kind)
    {
        var board = CorpsInventory.Instance;
        var shown = _level;
        var max = CorpsKinds.MaxLevel(kind);
        if (board != null && board.GetIcon(kind, shown) == null && shown > max && max > 0) shown = max;
        SetIcon(board?.GetIcon(kind, shown), board?.GetOutSideIcon(shown));
        SetLevel(_level);
    }
}
