using DouDiZhu.Engine.Drawing;

namespace DouDiZhu.Engine.Ui;

/// <summary>One styled piece of a rich text: its characters, line number, colour and size (null: the label's own) and weight.</summary>
internal readonly record struct RichTextRun(string Text, int Line, Color? Color, float? Size, bool Bold);
