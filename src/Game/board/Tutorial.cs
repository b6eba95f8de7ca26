using System.Numerics;
using MergeLegion.Engine;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.Tweening;
using MergeLegion.Game.Foundation;

namespace MergeLegion.Game.Board;

/// <summary>
/// Idle hints with a hand: after <see cref="_TimeForRecallBack"/> one-second ticks without a
/// touch, either the hand presses the holy-water button or glides from one unit to an equal
/// one. A hint waits while a dialog is open and stays until the next touch (the board and each
/// automatic-merge step report touches). The hand lives on a canvas between the HUD and the
/// dialogs, so it points at HUD buttons and board units alike and a dialog covers it.
/// </summary>
public sealed class Tutorial : Singleton<Tutorial>
{
    /// <summary>The hand's node: a UI image whose pivot is the fingertip.</summary>
    public Node _TransformHand = null!;
    public bool IsAutoTutorials = true;
    /// <summary>Idle time before a hint, in one-second ticks (scene data).</summary>
    public float _TimeForRecallBack = 10f;
    /// <summary>From the holy-water button's centre to where the fingertip presses (world units): the hand hangs below its tip and must leave the count under the button readable.</summary>
    public Vector3 _PressOffset;
    public float _TimeRecall;
    public bool IsTapAnyWhere;
    public TutorialEnums.TutorialId _TutorialId;

    /// <summary>Where the holy-water button is and whether it holds water (the HUD answers; none in a bare board).</summary>
    public IHolyWaterBox? water_box;

    public const float HandMoveSeconds = 1f, HandPressSeconds = 0.35f;

    /// <summary>A hint is showing its hand (it is hidden meanwhile while a dialog is open).</summary>
    private bool _handShown;

    private static readonly WaitForSeconds OneSecond = new(1f);
    private static readonly WaitForSeconds HalfSecond = new(0.5f);
    private static readonly WaitForSeconds ShortPause = new(0.3f);

    protected override void Awake()
    {
        base.Awake();
        if (!ReferenceEquals(Instance, this)) return;
        if (_TransformHand != null) DisableHand();
        InitSystem();
    }

    public void InitSystem()
    {
        if (IsAutoTutorials) StartRoutine(_EnumeratorTutorialCallToAction());
    }

    public void PostTapAnyWhere()
    {
        IsTapAnyWhere = true;
        _TimeRecall = 0;
    }

    public IEnumerator<object?> _EnumeratorTutorialCallToAction()
    {
        while (_TutorialId != TutorialEnums.TutorialId.None) yield return null;
        while (IsAutoTutorials)
        {
            _TimeRecall += 1;
            if (_TimeRecall < _TimeForRecallBack)
            {
                yield return OneSecond;
                continue;
            }
            _TimeRecall = 0;
            if (_TutorialId != TutorialEnums.TutorialId.None)
            {
                yield return OneSecond;
                continue;
            }
            if (Runtime.Random.Range(0, 2) == 1)
            {
                _TutorialId = TutorialEnums.TutorialId.HowToMerge;
                yield return _EnumeratorHowToMerge();
            }
            else
            {
                _TutorialId = TutorialEnums.TutorialId.HowToTouchBox;
                yield return _EnumeratorHowToTouchBox();
            }
            _TutorialId = TutorialEnums.TutorialId.None;
            yield return OneSecond;
        }
    }

    public IEnumerator<object?> _EnumeratorHowToTouchBox()
    {
        yield return WaitForDialogs();
        while (!HasWater()) yield return null;
        if (CorpsInventory.Instance is not { } board || board.IsTabFullItem()) yield break;
        SetHandPress(water_box!.GetPositionWaterBox() + _PressOffset);
        yield return WaitForTouch();
    }

    public IEnumerator<object?> _EnumeratorHowToMerge()
    {
        yield return WaitForDialogs();
        var pair = CorpsInventory.Instance?.GetRandomPositionTowItemInTabWithSameLevel();
        if (pair == null) yield break;
        SetHandMoving(pair[0], pair[1]);
        yield return WaitForTouch();
    }

    private bool HasWater() => (water_box ??= Runtime.FindObjectOfType<IHolyWaterBox>()) is { } box && box.IsHaveWaterItemAvailable();

    /// <summary>Steps 1 to 3 of both hints: no dialog, half a second, still no dialog.</summary>
    private static IEnumerator<object?> WaitForDialogs()
    {
        while (DialogExtension.IsAnyDialogOpen()) yield return null;
        yield return HalfSecond;
        while (DialogExtension.IsAnyDialogOpen()) yield return null;
    }

    /// <summary>A touch in the hint's first 0.3 s does not end it; the next one does.</summary>
    private IEnumerator<object?> WaitForTouch()
    {
        yield return ShortPause;
        IsTapAnyWhere = false;
        while (!IsTapAnyWhere) yield return null;
        DisableHand();
    }

    /// <summary>Shows the hand gliding from one world point to another, again and again.</summary>
    public void SetHandMoving(Vector3 start_pos, Vector3 end_pos)
    {
        ShowHand(start_pos);
        var rect = _TransformHand.Rect!;
        Runtime.Tweens.To(rect, static r => r.AnchoredPosition, static (r, p) => r.AnchoredPosition = p, CanvasPoint(end_pos), HandMoveSeconds)
            .SetLoops(-1, LoopType.Restart).SetTarget(_TransformHand);
    }

    /// <summary>Shows the hand pressing at a world point: it dips and rises, again and again.</summary>
    public void SetHandPress(Vector3 position)
    {
        ShowHand(position);
        _TransformHand.ScaleTo(0.82f, HandPressSeconds).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo).SetTarget(_TransformHand);
    }

    public void DisableHand()
    {
        _handShown = false;
        Runtime.Tweens.Kill(_TransformHand);
        if (_TransformHand.ActiveSelf) _TransformHand.SetActive(false);
    }

    /// <summary>A dialog opened over a shown hint hides its hand until the dialog closes; the hint goes on waiting for a touch.</summary>
    protected override void LateUpdate()
    {
        if (!_handShown) return;
        var visible = !DialogExtension.IsAnyDialogOpen();
        if (_TransformHand.ActiveSelf != visible) _TransformHand.SetActive(visible);
    }

    /// <summary>The hand's fingertip as a world point (for tests and the layout check).</summary>
    public Vector3 HandWorldPosition => _TransformHand.Rect!.WorldPivot();

    private void ShowHand(Vector3 world)
    {
        _handShown = true;
        if (!_TransformHand.ActiveSelf) _TransformHand.SetActive(true);
        Runtime.Tweens.Kill(_TransformHand);
        _TransformHand.LocalScale = Vector3.One;
        _TransformHand.Rect!.AnchoredPosition = CanvasPoint(world);
    }

    /// <summary>A world point in canvas pixels (bottom-left origin), for a rect anchored at the canvas corner.</summary>
    private static Vector2 CanvasPoint(Vector3 world) =>
        new(world.X * Sprite.PixelsPerUnit + Camera.ReferenceWidth / 2f, world.Y * Sprite.PixelsPerUnit + Camera.ReferenceHeight / 2f);
}
