using System.Numerics;
using MergeLegion.Engine;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.Tweening;
using MergeLegion.Engine.UI;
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

    /// <summary>Sends up to <paramref name="maxCoins"/> coins from <paramref name="from"/>; their shares add up to <paramref name="amount"/>.</summary>
    public void Fly(int amount, Node from, int maxCoins)
    {
        if (amount <= 0) return;
        var count = Math.Clamp(Math.Min(amount, maxCoins), 1, maxCoins);
        var start = Centre(from);
        var end = Centre(target);
        var random = Runtime.Random;
        for (var i = 0; i < count; i++)
        {
            var share = amount / count + (i == count - 1 ? amount % count : 0);
            var first = i == 0;
            var coin = Take();
            var rect = coin.Node.Rect!;
            rect.AnchoredPosition = start;
            var angle = random.Range(0f, MathF.Tau);
            var burst = start + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * random.Range(0.3f, 1f) * BurstRadius;
            var tweens = Runtime.Tweens;
            tweens.To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, burst, BurstSeconds).SetEase(Ease.OutQuad).SetTarget(coin)
                .OnComplete(() => tweens.To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, end, FlySeconds)
                    .SetEase(Ease.InQuad).SetDelay(i * StaggerSeconds).SetTarget(coin)
                    .OnComplete(() => Land(coin, share, first)));
        }
    }

    /// <summary>Coins still in the air.</summary>
    public int InFlight => Node.Children.Count - _idle.Count;

    private void Land(Image coin, int share, bool first)
    {
        coin.Node.SetActive(false);
        _idle.Add(coin);
        ActionExtension.PostActionEvent(ActionEnums.ActionID.AddCoinUI, share);
        if (first) SoundManagerExtension.PlayAudioSound(AudioEnums.SoundId.Fx_Coin);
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
