using System.Numerics;
using MergeLegion.Engine;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.Tweening;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Battle;
using MergeLegion.Game.Foundation;

namespace MergeLegion.Game.Progression.Shop;

/// <summary>
/// Coins paid by the shop burst out of their offer and fly to the top bar's counter, which counts
/// up by each coin's share as it lands. The coins live on a full-screen layer above the dialogs;
/// they are kept and reused. The coins are already in the save: only the display waits.
/// </summary>
public sealed class CoinFlight : Component
{
    public const float BurstSeconds = 0.22f, FlySeconds = 0.5f, StaggerSeconds = 0.05f;
    public const float CoinSize = 78f, BurstRadius = 90f;

    public Sprite? coinSprite;
    /// <summary>Where the coins land: the counter's coin icon (scene data).</summary>
    public Node target = null!;

    private readonly List<Image> _idle = new();

    /// <summary>
    /// Sends up to <paramref name="maxCoins"/> coins of one share from <paramref name="from"/>, and
    /// one more for the rest, as the fight's coins go; their shares add up to <paramref name="amount"/>.
    /// </summary>
    public void Fly(int amount, Node from, int maxCoins)
    {
        var (per, equal, rest) = CoinShares.Split(amount, maxCoins);
        var count = equal + (rest > 0 ? 1 : 0);
        if (count == 0) return;
        var start = Centre(from);
        var end = Centre(target);
        var random = Runtime.Random;
        for (var i = 0; i < count; i++)
        {
            var share = i < equal ? per : rest;
            // Taken now: the loop's counter has run to its end by the time a burst completes.
            var stagger = i * StaggerSeconds;
            var coin = Take();
            var rect = coin.Node.Rect!;
            rect.AnchoredPosition = start;
            var angle = random.Range(0f, MathF.Tau);
            var burst = start + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * random.Range(0.3f, 1f) * BurstRadius;
            var tweens = Runtime.Tweens;
            tweens.To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, burst, BurstSeconds).SetEase(Ease.OutQuad).SetTarget(coin)
                .OnComplete(() => tweens.To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, end, FlySeconds)
                    .SetEase(Ease.InQuad).SetDelay(stagger).SetTarget(coin)
                    .OnComplete(() => Land(coin, share)));
        }
    }

    /// <summary>Coins still in the air.</summary>
    public int InFlight => Node.Children.Count - _idle.Count;

    // Every coin rings as it lands; the sound's voice limit keeps a shower of them one clean ringing.
    private void Land(Image coin, int share)
    {
        coin.Node.SetActive(false);
        _idle.Add(coin);
        ActionExtension.PostActionEvent(ActionEnums.ActionID.AddCoinUI, share);
        SoundManagerExtension.PlayAudioSound(AudioEnums.SoundId.Fx_Coin);
    }

    private Image Take()
    {
        Image coin;
        if (_idle.Count > 0)
        {
            coin = _idle[^1];
            _idle.RemoveAt(_idle.Count - 1);
        }
        else
        {
            var node = new Node("FlyingCoin", Node);
            UIRect.On(node).At(Vector2.Zero, Vector2.Zero, new Vector2(CoinSize));
            coin = node.AddComponent<Image>(im => { im.Sprite = coinSprite; im.PreserveAspect = true; im.RaycastTarget = false; });
        }
        coin.Node.SetActive(true);
        coin.Node.SetAsLastSibling();
        return coin;
    }

    private static Vector2 Centre(Node node)
    {
        var (min, max) = node.Rect!.CanvasRect();
        return (min + max) / 2f;
    }
}
