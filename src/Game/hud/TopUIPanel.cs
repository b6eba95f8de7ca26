using System.Globalization;
using System.Numerics;
using MergeLegion.Engine;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Board;
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;

namespace MergeLegion.Game.Hud;

/// <summary>The top bar: coins counted up as they arrive, the stage, the settings button and the auto-merge switch.</summary>
public sealed class TopUIPanel : Component
{
    public static string AutoMergeOn => AppLanguages.Text_Hud_AutoMerge_On;
    public static string AutoMergeOff => AppLanguages.Text_Hud_AutoMerge_Off;

    public Text text_value_coins = null!;
    public Text text_level = null!;
    public Node transform_coin = null!;
    public Text text_auto_meage = null!;
    /// <summary>The switch's picture (our addition): shows on/off at a glance.</summary>
    public Image? image_auto_merge;
    public Engine.Rendering.Sprite? sprite_auto_on, sprite_auto_off;
    public bool is_coin_animation_running;
    public int temp_target_coin, temp_coin, times_offset_coin, offset_value_coin;
    private RoutineHandle? _coinRun;
    private CoinCount? _coinCount;

    protected override void Awake()
    {
        InitParameter();
        InitEvent();
        RefreshUICoins(default);
        SetLevelText();
    }

    protected override void Start() => ShowAutoMerge(CorpsInventory.Instance?.IsAutoMaticTest ?? false);

    protected override void OnDestroy() => RemoveEvent();

    public void InitParameter() => is_coin_animation_running = false;

    public void InitEvent()
    {
        ActionExtension.RegisterActionEvent(ActionEnums.ActionID.AddCoinUI, AddCoinUI);
        ActionExtension.RegisterActionEvent(ActionEnums.ActionID.RefreshCoin, RefreshUICoins);
    }

    public void RemoveEvent()
    {
        ActionExtension.RemoveActionEvent(ActionEnums.ActionID.AddCoinUI, AddCoinUI);
        ActionExtension.RemoveActionEvent(ActionEnums.ActionID.RefreshCoin, RefreshUICoins);
    }

    public void RefreshUICoins(ActionParam param)
    {
        var coin = UserData.Instance!.Coin;
        UpdateTextCoin(coin);
        temp_coin = temp_target_coin = coin;
        is_coin_animation_running = false;
    }

    public void AddCoinUI(ActionParam param)
    {
        if (!param.TryGetInt(out var amount)) return;
        // A tampered save can hold a negative balance: the display then stays at 0 instead of failing.
        temp_target_coin = (int)Math.Clamp((long)temp_target_coin + amount, 0, Math.Max(0, UserData.Instance!.Coin));
        var gap = Math.Abs((long)temp_target_coin - temp_coin);
        var steps = (int)Math.Clamp(gap, 1, 10);
        times_offset_coin = steps;
        offset_value_coin = (int)(((long)temp_target_coin - temp_coin) / steps);
        if (is_coin_animation_running) return;
        is_coin_animation_running = true;
        // A run that was ended by a refresh may not have noticed yet: one run at a time.
        StopRoutine(_coinRun);
        _coinRun = StartRoutine(Enumerator_Coin_Update());
    }

    /// <summary>The counting run: waits a frame, then one step a frame until the steps are used up or a refresh ended it.</summary>
    private IEnumerator<object?> Enumerator_Coin_Update() => (_coinCount ??= new CoinCount(this)).Arm();

    /// <summary>One frame of counting; false when the count is over (the display then shows the target).</summary>
    private bool StepCoinCount()
    {
        if (is_coin_animation_running && times_offset_coin > 0)
        {
            temp_coin += offset_value_coin;
            times_offset_coin -= 1;
            UpdateTextCoin(temp_coin);
            return true;
        }
        temp_coin = temp_target_coin;
        UpdateTextCoin(temp_coin);
        is_coin_animation_running = false;
        return false;
    }

    /// <summary>
    /// The counting run as a routine object the panel keeps and re-arms, since coins arrive all
    /// game long and an iterator method would allocate a new one for every run.
    /// </summary>
    private sealed class CoinCount(TopUIPanel panel) : IEnumerator<object?>
    {
        private bool _begun, _over;

        public CoinCount Arm()
        {
            _begun = _over = false;
            return this;
        }

        public object? Current => null;

        public bool MoveNext()
        {
            if (_over) return false;
            if (!_begun) return _begun = true;
            if (panel.StepCoinCount()) return true;
            _over = true;
            return false;
        }

        public void Reset() => Arm();

        public void Dispose() { }
    }

    public void UpdateTextCoin(int value)
    {
        // The count steps every frame, but the short form changes far less often: a new string only then.
        Span<char> buffer = stackalloc char[NumberUtils.ShortFormLength];
        if (!NumberUtils.TryWriteNumberDisplayMode(value, buffer, out var written)) text_value_coins.Value = NumberUtils.GetNumberDisplayMode(value);
        else if (!buffer[..written].SequenceEqual(text_value_coins.Value)) text_value_coins.Value = new string(buffer[..written]);
    }

    public void SetLevelText() => text_level.Value = StageText(UserData.Instance!.level_process);

    public static string StageText(int stage) => string.Format(CultureInfo.InvariantCulture, AppLanguages.Text_Hud_Stage, stage);

    public Vector3 GetGoldIconPosition() => transform_coin.Position;

    public void InteractSettingDialog() => HudDialogs.Toggle(DialogEnum.DialogId.Setting);

    public void AutoMergeEvent()
    {
        var board = CorpsInventory.Instance;
        if (board == null) return;
        board.SetAutoMerge(!board.IsAutoMaticTest);
        ShowAutoMerge(board.IsAutoMaticTest);
    }

    /// <summary>How far the label sits from the switch's centre: on its knob, which is left when off, right when on.</summary>
    public float auto_label_offset = 36f;

    private void ShowAutoMerge(bool on)
    {
        text_auto_meage.Value = on ? AutoMergeOn : AutoMergeOff;
        if (image_auto_merge != null) image_auto_merge.Sprite = on ? sprite_auto_on : sprite_auto_off;
        if (text_auto_meage.Node.Rect is { } rect) rect.AnchoredPosition = rect.AnchoredPosition with { X = on ? auto_label_offset : -auto_label_offset };
    }
}
