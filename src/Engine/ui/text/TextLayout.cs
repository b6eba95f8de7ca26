using MergeLegion.Engine.Rendering;

namespace MergeLegion.Engine.UI.Typesetting;

/// <summary>
/// Lays out rich text into lines of positioned runs. "\n" (or "\r\n") always breaks; with a
/// wrap width above 0, lines also break where <see cref="LineBreakRules"/> allows, and a
/// Latin word longer than the whole line is cut by character. Spaces at a soft break hang
/// off the line and do not count in its width. A wrapped paragraph does not end on one hanzi
/// alone: the character before it comes down too ("躲" / "闪" becomes "躲闪"). Alignment is the caller's: each line reports
/// its width. Works in scratch buffers kept per thread; <see cref="TextLayoutCache"/> saves
/// re-laying texts that do not change.
/// </summary>
public static class TextLayout
{
    /// <summary>
    /// Widths are sums of floats, so a text that fits exactly may come out a hair too wide: at a
    /// wrap width of 100, a sum of 100.004 still fits.
    /// </summary>
    private const float FitSlack = 0.01f;

    private struct Piece
    {
        public int Start, End, Style;
        public float Width;
        public bool IsSpace;
    }

    /// <summary>
    /// KeptCount leaves out the spaces hanging off a soft break, while PieceCount includes them.
    /// FallbackStyle matters only for a line without pieces.
    /// </summary>
    private readonly record struct LineSpan(int FirstPiece, int PieceCount, int KeptCount, int FallbackStyle);

    private sealed class Scratch
    {
        public readonly List<TextRun> Runs = new();
        /// <summary>
        /// Chars and Styles are indexed together and grow together; only the first Length entries
        /// belong to the current text, the rest is left over from earlier ones.
        /// </summary>
        public char[] Chars = new char[256];
        public int[] Styles = new int[256];
        public int Length;
        /// <summary>The input when the buffer holds exactly it, so a piece or run spanning it all need not copy.</summary>
        public string? Whole;
        public readonly List<Piece> Pieces = new();
        public readonly List<LineSpan> Lines = new();
        public readonly Dictionary<char, string> OneCharStrings = new();
    }

    /// <summary>
    /// A thread-static initializer would run on one thread only, so Layout creates the scratch on
    /// first use. Layout is not re-entrant: a measurer that called it would overwrite the buffers
    /// in use.
    /// </summary>
    [ThreadStatic] private static Scratch? _scratch;

    public static TextLayoutResult Layout(string? richText, float defaultSize, Color defaultColor, float wrapWidth, ITextMeasurer measurer)
    {
        var s = _scratch ??= new Scratch();
        RichTextParser.Parse(richText, s.Runs);
        if (s.Runs.Count == 0) return TextLayoutResult.Empty;
        s.Whole = Flatten(s, richText!) ? richText : null;
        s.Pieces.Clear();
        s.Lines.Clear();
        var wrap = wrapWidth > 0;

        var start = 0;
        while (true)
        {
            var end = Array.IndexOf(s.Chars, '\n', start, s.Length - start);
            if (end < 0) end = s.Length;
            // An empty line has no character to take its height from, so it uses the style of the
            // newline that ends it, or of the last character when it ends the text.
            var fallback = s.Styles[end < s.Length ? end : Math.Max(0, end - 1)];
            LayParagraph(s, start, end, wrap, wrapWidth, defaultSize, measurer, fallback);
            // Checked after laying the paragraph, so a text ending in a newline gets a last empty
            // line: "a\n" gives two lines.
            if (end == s.Length) break;
            start = end + 1;
        }
        var result = Build(s, defaultSize, defaultColor, measurer);
        s.Whole = null;
        return result;
    }

    /// <summary>Copies the runs' text into one buffer with a style index per char; "\r\n" and "\r" become "\n".</summary>
    private static bool Flatten(Scratch s, string source)
    {
        var total = 0;
        foreach (var run in s.Runs) total += run.Text.Length;
        // The total is an upper bound, since merging "\r\n" only shortens the text. Doubling keeps
        // slowly growing texts from reallocating each time: 300 characters turn 256 into 512.
        if (s.Chars.Length < total)
        {
            s.Chars = new char[Math.Max(total, s.Chars.Length * 2)];
            s.Styles = new int[s.Chars.Length];
        }
        var n = 0;
        var changed = false;
        // Kept across runs, so a "\r" ending one run and a "\n" opening the next still make one
        // break.
        var previous = '\0';
        for (var r = 0; r < s.Runs.Count; r++)
        {
            foreach (var c in s.Runs[r].Text)
            {
                var afterReturn = previous == '\r';
                previous = c;
                if (c == '\n' && afterReturn) continue;
                s.Chars[n] = c == '\r' ? '\n' : c;
                changed |= c == '\r';
                s.Styles[n++] = r;
            }
        }
        s.Length = n;
        // Stripped markup shows as a shorter length, and a replaced "\r" as a change; either one
        // rules out reusing the input string.
        return s.Runs.Count == 1 && !changed && n == source.Length;
    }

    private static void LayParagraph(Scratch s, int start, int end, bool wrap, float wrapWidth, float defaultSize, ITextMeasurer measurer, int fallbackStyle)
    {
        var line = new OpenLine { First = s.Pieces.Count };
        var firstLine = s.Lines.Count;
        var segStart = start;
        for (var i = start + 1; i <= end; i++)
        {
            var boundary = i == end || (wrap && LineBreakRules.CanBreakBetween(s.Chars[i - 1], s.Chars[i]));
            if (!boundary) continue;
            var segFirst = s.Pieces.Count;
            AddPieces(s, segStart, i, wrap, defaultSize, measurer, out var content, out var total);
            segStart = i;
            if (!wrap) continue;
            // Leading spaces alone do not make a line worth ending: that would leave it blank.
            if (line.HasInk && line.Width + content > wrapWidth + FitSlack)
            {
                EndLine(s, line.First, segFirst, soft: true, fallbackStyle);
                line = new OpenLine { First = segFirst };
            }
            if (content > wrapWidth - line.Width + FitSlack)
            {
                SplitByCharacter(s, segFirst, wrapWidth, defaultSize, measurer, ref line, fallbackStyle);
                continue;
            }
            line.Width += total;
            line.HasInk |= HasInk(s, segFirst);
        }
        if (wrap && s.Lines.Count > firstLine) KeepCompany(s, ref line, wrapWidth);
        EndLine(s, line.First, s.Pieces.Count, soft: false, fallbackStyle);
    }

    /// <summary>
    /// A last line of one hanzi (with its closing mark) takes the hanzi before it from the line
    /// above, when a line may start there and the line above keeps something of its own.
    /// </summary>
    private static void KeepCompany(Scratch s, ref OpenLine line, float wrapWidth)
    {
        // Spaces after it (before a line break, say) do not count.
        var ink = s.Pieces.Count;
        while (ink > line.First && s.Pieces[ink - 1].IsSpace) ink--;
        if (ink - line.First != 1) return;
        var last = s.Pieces[line.First];
        if (last.End - last.Start > 2 || !IsHanzi(s.Chars[last.Start])) return;
        var above = s.Lines[^1];
        if (above.FirstPiece + above.PieceCount != line.First || above.KeptCount != above.PieceCount || above.PieceCount < 2) return;
        var moved = s.Pieces[line.First - 1];
        if (moved.End - moved.Start != 1 || !IsHanzi(s.Chars[moved.Start]) || moved.Start == 0) return;
        if (!LineBreakRules.CanBreakBetween(s.Chars[moved.Start - 1], s.Chars[moved.Start])) return;
        if (line.Width + moved.Width > wrapWidth + FitSlack) return;
        var count = above.PieceCount - 1;
        var kept = count;
        while (kept > 0 && s.Pieces[above.FirstPiece + kept - 1].IsSpace) kept--;
        if (kept == 0) return;
        s.Lines[^1] = above with { PieceCount = count, KeptCount = kept };
        line.First--;
        line.Width += moved.Width;
    }

    private static bool IsHanzi(char c) => c >= '\u3400' && c <= '\u9FFF';

    private struct OpenLine
    {
        public int First;
        public float Width;
        public bool HasInk;
    }

    private static bool HasInk(Scratch s, int firstPiece)
    {
        for (var p = firstPiece; p < s.Pieces.Count; p++) if (!s.Pieces[p].IsSpace) return true;
        return false;
    }

    /// <summary>Adds a segment's pieces: split where the style changes and, when wrapping, between spaces and the rest.</summary>
    private static void AddPieces(Scratch s, int start, int end, bool wrap, float defaultSize, ITextMeasurer measurer, out float contentWidth, out float totalWidth)
    {
        // The content width runs up to the last non-space piece, so inner spaces count and
        // trailing ones do not. Without wrapping, IsSpace reflects just a piece's first character,
        // and nothing then depends on it.
        contentWidth = totalWidth = 0;
        var pieceStart = start;
        for (var i = start + 1; i <= end; i++)
        {
            if (i < end && s.Styles[i] == s.Styles[pieceStart] &&
                (!wrap || LineBreakRules.IsBreakingSpace(s.Chars[i]) == LineBreakRules.IsBreakingSpace(s.Chars[pieceStart])))
                continue;
            var piece = MakePiece(s, pieceStart, i, defaultSize, measurer);
            s.Pieces.Add(piece);
            totalWidth += piece.Width;
            if (!piece.IsSpace) contentWidth = totalWidth;
            pieceStart = i;
        }
    }

    /// <summary>Re-adds a segment wider than the room left one character (or surrogate pair) at a time.</summary>
    private static void SplitByCharacter(Scratch s, int segFirst, float wrapWidth, float defaultSize, ITextMeasurer measurer, ref OpenLine line, int fallbackStyle)
    {
        // The range must be read before the pieces are removed; they are contiguous, so first
        // start to last end covers the segment.
        var start = s.Pieces[segFirst].Start;
        var end = s.Pieces[^1].End;
        s.Pieces.RemoveRange(segFirst, s.Pieces.Count - segFirst);
        for (var i = start; i < end;)
        {
            var next = i + 1;
            // A surrogate pair stays whole even across a style change, taking the first half's
            // style; a joiner is attached only within one style.
            while (next < end && (char.IsLowSurrogate(s.Chars[next]) || (s.Styles[next] == s.Styles[i] && LineBreakRules.IsJoiner(s.Chars[next]))))
                next++;
            var piece = MakePiece(s, i, next, defaultSize, measurer);
            // Even when forced, punctuation stays with its character: the line overflows instead.
            var mayBreak = !piece.IsSpace && !LineBreakRules.IsClosing(s.Chars[i]) && (i == start || !LineBreakRules.IsOpening(s.Chars[i - 1]));
            // Requiring ink puts at least one character on each line, however narrow. With
            // characters 10 wide and a wrap width of 25, five of them fall 2, 2 and 1.
            if (mayBreak && line.HasInk && line.Width + piece.Width > wrapWidth + FitSlack)
            {
                EndLine(s, line.First, s.Pieces.Count, soft: true, fallbackStyle);
                line = new OpenLine { First = s.Pieces.Count };
            }
            s.Pieces.Add(piece);
            line.Width += piece.Width;
            line.HasInk |= !piece.IsSpace;
            i = next;
        }
    }

    private static Piece MakePiece(Scratch s, int start, int end, float defaultSize, ITextMeasurer measurer)
    {
        var style = s.Styles[start];
        var size = s.Runs[style].Size ?? defaultSize;
        string text;
        if (end - start == 1)
        {
            var c = s.Chars[start];
            // Cutting by character measures many one-character strings, so each distinct one is
            // allocated once per thread.
            if (!s.OneCharStrings.TryGetValue(c, out text!)) s.OneCharStrings[c] = text = c.ToString();
        }
        else text = s.Whole != null && start == 0 && end == s.Length ? s.Whole : new string(s.Chars, start, end - start);
        return new Piece
        {
            Start = start, End = end, Style = style,
            Width = measurer.MeasureWidth(text, size),
            IsSpace = LineBreakRules.IsBreakingSpace(s.Chars[start]),
        };
    }

    private static void EndLine(Scratch s, int first, int end, bool soft, int fallbackStyle)
    {
        var kept = end;
        // Only a soft break drops trailing spaces; before a newline or the end of the text they
        // stay and count in the width.
        if (soft) while (kept > first && s.Pieces[kept - 1].IsSpace) kept--;
        var style = end > first ? s.Pieces[first].Style : fallbackStyle;
        s.Lines.Add(new LineSpan(first, end - first, kept - first, style));
    }

    private static TextLayoutResult Build(Scratch s, float defaultSize, Color defaultColor, ITextMeasurer measurer)
    {
        var lines = new List<TextLine>(s.Lines.Count);
        var runs = new List<PositionedRun>();
        float top = 0, widest = 0;
        foreach (var span in s.Lines)
        {
            // Hanging spaces in a larger size do not make the line taller.
            var measured = span.KeptCount > 0 ? span.KeptCount : span.PieceCount;
            float height = 0, ascent = 0;
            for (var p = 0; p < measured; p++)
            {
                var size = s.Runs[s.Pieces[span.FirstPiece + p].Style].Size ?? defaultSize;
                height = Math.Max(height, measurer.LineHeight(size));
                ascent = Math.Max(ascent, measurer.Ascent(size));
            }
            if (measured == 0)
            {
                var size = s.Runs[span.FallbackStyle].Size ?? defaultSize;
                height = measurer.LineHeight(size);
                ascent = measurer.Ascent(size);
            }

            var firstRun = runs.Count;
            var x = 0f;
            for (var p = 0; p < span.KeptCount;)
            {
                var first = s.Pieces[span.FirstPiece + p];
                var width = first.Width;
                var last = p;
                // Neighbouring pieces of one style become one run. Its width is the sum already
                // used for breaking, not a new measurement, so the line's width agrees with the
                // fit test.
                while (last + 1 < span.KeptCount && s.Pieces[span.FirstPiece + last + 1].Style == first.Style)
                    width += s.Pieces[span.FirstPiece + ++last].Width;
                var endChar = s.Pieces[span.FirstPiece + last].End;
                var style = s.Runs[first.Style];
                var size = style.Size ?? defaultSize;
                var text = s.Whole != null && first.Start == 0 && endChar == s.Length
                    ? s.Whole
                    : new string(s.Chars, first.Start, endChar - first.Start);
                // Runs of different sizes share a baseline: with ascents of 24 and 16 on one line,
                // the smaller run starts 8 lower.
                runs.Add(new PositionedRun(text, x, top + ascent - measurer.Ascent(size), lines.Count, width, style.Color ?? defaultColor, size));
                x += width;
                p = last + 1;
            }
            lines.Add(new TextLine(firstRun, runs.Count - firstRun, top, height, top + ascent, x));
            widest = Math.Max(widest, x);
            top += height;
        }
        return new TextLayoutResult(lines, runs, widest, top);
    }
}
