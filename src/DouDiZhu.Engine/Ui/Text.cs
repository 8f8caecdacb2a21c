/*
 * Draws a label either as one piece of text or, when it has tags and a measurer is at hand, run by
 * run. The second path parses the text and measures its runs in Measure, keeps the results between
 * frames, and lays them out line by line in DrawRuns. Value and FontSize discard only the cached
 * part they affect, while colour, alignment, weight and scale are applied at each draw and need no
 * new measuring.
 */
using System.Numerics;
using DouDiZhu.Engine.Drawing;

namespace DouDiZhu.Engine.Ui;

/// <summary>
/// A label: text, font size in canvas units, colour, alignment in its rectangle, optional outline and weight.
/// With <see cref="SupportRichText"/> the tags of <see cref="RichTextParser"/> style parts of the text; the pieces
/// are measured once per change through the host's text measurer.
/// </summary>
public sealed class Text : Graphic
{
    private string text = "";
    private float fontSize = 14f;
    private List<RichTextRun>? runs;
    /// <summary>
    /// Runs parallel to the list of runs, index by index, while lineHeights is indexed by line
    /// number. Both hold unscaled canvas units.
    /// </summary>
    private float[] runWidths = [];
    private float[] lineHeights = [];
    private ITextMeasurer? measuredWith;

    public string Value
    {
        get => text;
        set
        {
            value ??= "";
            if (value != text)
            {
                text = value;
                // Forces both parsing and measuring at the next rich draw, since Measure treats
                // missing runs as stale whatever the measurer.
                runs = null;
            }
        }
    }

    public float FontSize
    {
        get => fontSize;
        set
        {
            if (value != fontSize)
            {
                fontSize = value;
                // The parsed runs do not depend on the font size, so only the measurements are
                // dropped.
                measuredWith = null;
            }
        }
    }

    public TextAlign Alignment { get; set; } = TextAlign.UpperLeft;

    public Color? Outline { get; set; }

    public bool Bold { get; set; }

    public bool SupportRichText { get; set; } = true;

    internal override void Draw(IDrawSurface surface, float alpha, float canvasHeight)
    {
        var color = Faded(Color, alpha);
        if (color.A <= 0f || text.Length == 0)
        {
            return;
        }
        var (box, rotation, pivot, scaleY) = Placement(canvasHeight);
        var outline = Outline is { } o ? Faded(o, alpha) : (Color?)null;
        var measurer = Host?.TextMeasurer;
        // Without a measurer the runs cannot be placed side by side, so the text is drawn whole
        // with its tags showing.
        if (!SupportRichText || !RichTextParser.HasTags(text) || measurer == null)
        {
            surface.DrawText(new TextDraw(text, box, fontSize * scaleY, color, Alignment, rotation, pivot, outline, Bold));
            return;
        }
        DrawRuns(surface, measurer, box, rotation, pivot, scaleY, alpha, color, outline);
    }

    private void DrawRuns(IDrawSurface surface, ITextMeasurer measurer, RectF box, float rotation, Vector2 pivot, float scale, float alpha, Color color, Color? outline)
    {
        Measure(measurer);
        var all = runs!;
        var total = 0f;
        for (var l = 0; l < lineHeights.Length; l++)
        {
            total += lineHeights[l] * scale;
        }
        // Places the block of lines by its spare height: two lines of 20 in a box of 100 leave 60,
        // and a fraction of 0.5 starts them 30 below the top.
        var y = box.Y + ((box.Height - total) * AlignFractions.Vertical(Alignment));
        var i = 0;
        for (var line = 0; line < lineHeights.Length; line++)
        {
            var lineHeight = lineHeights[line] * scale;
            var first = i;
            var width = 0f;
            // Relies on the parser adding runs in line order. A line without runs takes none here
            // and has zero width, but still moves y down below.
            for (; i < all.Count && all[i].Line == line; i++)
            {
                width += runWidths[i] * scale;
            }
            var x = box.X + ((box.Width - width) * AlignFractions.Horizontal(Alignment));
            for (var r = first; r < i; r++)
            {
                var run = all[r];
                // A tag's colour replaces the label's, so the label's own opacity is multiplied in
                // to fade tagged parts along with the rest.
                var runColor = run.Color is { } c ? Faded(c, alpha * Color.A) : color;
                var runBox = new RectF(x, y, runWidths[r] * scale, lineHeight);
                // Each run gets the whole label's rotation and pivot rather than its own, and
                // MiddleLeft centres small runs vertically in a line made taller by larger ones.
                surface.DrawText(new TextDraw(run.Text, runBox, (run.Size ?? fontSize) * scale, runColor, TextAlign.MiddleLeft, rotation, pivot, outline, Bold || run.Bold));
                x += runBox.Width;
            }
            y += lineHeight;
        }
    }

    private void Measure(ITextMeasurer measurer)
    {
        if (runs != null && measuredWith == measurer)
        {
            return;
        }
        runs ??= RichTextParser.Parse(text);
        runWidths = new float[runs.Count];
        // Counts up to the last line that holds a run, so breaks at the end of the text add no
        // height.
        var lines = runs.Count == 0 ? 0 : runs[^1].Line + 1;
        lineHeights = new float[lines];
        for (var i = 0; i < runs.Count; i++)
        {
            var size = measurer.Measure(runs[i].Text, runs[i].Size ?? fontSize);
            runWidths[i] = size.X;
            // The tallest run sets the height of its line.
            lineHeights[runs[i].Line] = Math.Max(lineHeights[runs[i].Line], size.Y);
        }
        for (var l = 0; l < lines; l++)
        {
            // An empty line (two breaks in a row) still takes the label's own line height.
            if (lineHeights[l] == 0f)
            {
                lineHeights[l] = measurer.Measure(" ", fontSize).Y;
            }
        }
        measuredWith = measurer;
    }
}
