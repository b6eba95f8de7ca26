/*
 * Checks that TextLayoutCache keeps one layout per distinct text, size, colour and wrap width,
 * starts over when full, and answers repeats without allocating. Reuse shows in two ways: the same
 * object comes back, and the measurer gets no further calls.
 */
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI.Typesetting;

namespace MergeLegion.Engine.Tests.Typesetting;

public class TextLayoutCacheTests
{
    /// <summary>
    /// Counts width queries only; line height and ascent pass through uncounted.
    /// </summary>
    private sealed class CountingMeasurer : ITextMeasurer
    {
        private readonly FixedWidthMeasurer _inner = new();
        public int Calls;
        public float MeasureWidth(string text, float size) { Calls++; return _inner.MeasureWidth(text, size); }
        public float LineHeight(float size) => _inner.LineHeight(size);
        public float Ascent(float size) => _inner.Ascent(size);
    }

    [Fact]
    public void Lays_out_each_distinct_request_once()
    {
        var measurer = new CountingMeasurer();
        var cache = new TextLayoutCache(measurer);

        var first = cache.Get("金币不足", 40, Color.White, 100);
        // How many measurements the first layout takes doesn't matter, only that the repeat adds
        // none.
        var calls = measurer.Calls;
        Assert.Same(first, cache.Get("金币不足", 40, Color.White, 100));
        Assert.Equal(calls, measurer.Calls);

        Assert.NotSame(first, cache.Get("金币不足", 40, Color.White, 200));
        Assert.NotSame(first, cache.Get("金币不足", 30, Color.White, 100));
        Assert.NotSame(first, cache.Get("金币不足", 40, Color.Black, 100));
        Assert.Equal(4, cache.Count);
    }

    [Fact]
    public void Starts_over_when_full()
    {
        var cache = new TextLayoutCache(new FixedWidthMeasurer(), capacity: 2);
        cache.Get("一", 10, Color.White, 0);
        cache.Get("二", 10, Color.White, 0);
        var third = cache.Get("三", 10, Color.White, 0);
        // The third text empties the full cache instead of pushing out one entry, so the count is
        // 1, not 2.
        Assert.Equal(1, cache.Count);
        Assert.Same(third, cache.Get("三", 10, Color.White, 0));
    }

    [Fact]
    public void A_cached_text_costs_no_allocation()
    {
        var cache = new TextLayoutCache(new FixedWidthMeasurer());
        var text = "关卡 <color=#FFF800>12</color>";
        // Warms up first, so that the layout itself and one-time runtime costs fall before the
        // counter is read.
        for (var i = 0; i < 100; i++) cache.Get(text, 40, Color.White, 500);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++) cache.Get(text, 40, Color.White, 500);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
