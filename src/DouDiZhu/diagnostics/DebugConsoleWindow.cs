/*
 * Builds the console's user interface in code and keeps its message list in step with the
 * DebugConsole that owns the messages. Build creates the object tree once and wires the controls
 * to the console, which runs the commands and holds the open state. After that the frame callbacks
 * do the work: Update returns the focus to the command line, and LateUpdate redraws the messages
 * when messagesChanged is set. The console reports changes through MarkMessagesChanged and fills
 * the command line through SetLine.
 */
using System.Numerics;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.Native;
using DouDiZhu.Presentation.Art;

namespace DouDiZhu.Diagnostics;

/// <summary>
/// The console's window over the whole canvas: the title, the scrolling messages (newest at the bottom), the
/// command line "CmdInput" with "Enter", the developer buttons, "Close" and the confirmation before the data wipe.
/// </summary>
public sealed class DebugConsoleWindow : Component
{
    public const string ObjectName = "Window";
    public const string ConfirmQuestion = "清除全部存档并退出游戏?";

    private const float RowFontSize = 26f;
    private const float RowLineHeight = 32f;

    /// <summary>
    /// Row i shows message i. The list only grows: rows beyond the message count are hidden and
    /// used again later, not destroyed.
    /// </summary>
    private readonly List<Text> rows = [];
    private DebugConsole console = null!;
    private RectTransform content = null!;
    private InputField cmdInput = null!;
    private SceneObject confirm = null!;
    private bool messagesChanged = true;

    /// <summary>Builds the window under <paramref name="canvas"/> for <paramref name="console"/>.</summary>
    public static DebugConsoleWindow Build(RectTransform canvas, DebugConsole console)
    {
        var root = UiBuild.Fill(ObjectName, canvas);
        UiBuild.Picture(root, null, Palette.Dim, raycast: true);
        var window = root.GameObject.AddComponent<DebugConsoleWindow>();
        // Must come before Buttons and Confirmation, which bind console.CopyMessages and
        // console.ReleaseAccount to the instance at build time; a null console would make them
        // throw.
        window.console = console;
        var plate = UiBuild.Box("Plate", root, Vector2.Zero, new Vector2(1880f, 1040f));
        UiBuild.Picture(plate, DebugConsoleArt.Window);
        UiBuild.Label(UiBuild.Box("Title", plate, new Vector2(0f, 480f), new Vector2(1800f, 60f)), DebugConsole.WindowTitle, 40f, Palette.Gold, bold: true);
        window.content = Messages(plate);
        window.cmdInput = CommandLine(plate, window);
        Buttons(plate, window);
        // Built after the plate and directly under the root, so that it is a later sibling
        // covering the whole window. The Release button can be made earlier because its handler
        // reads window.confirm only when clicked.
        window.confirm = Confirmation(root, window);
        return window;
    }

    /// <summary>
    /// Only sets a flag, so several messages logged in one frame cost a single rebuild in
    /// LateUpdate.
    /// </summary>
    internal void MarkMessagesChanged() => messagesChanged = true;

    internal void SetLine(string line) => cmdInput.Text = line;

    /// <summary>
    /// Forces a rebuild when the window is shown again. It touches nothing but the flag, so it does
    /// not depend on the fields Build fills in after adding the component.
    /// </summary>
    protected override void OnEnable() => messagesChanged = true;

    /// <summary>Typing always goes to the command line while the window is open, unless the confirmation asks.</summary>
    internal void KeepFocus()
    {
        // The ActiveSelf test keeps the command line from taking the focus back while the
        // confirmation is up; the IsFocused test avoids activating the field again on each frame.
        if (!cmdInput.IsFocused && !confirm.ActiveSelf)
        {
            cmdInput.ActivateInputField();
        }
    }

    protected override void Update() => KeepFocus();

    protected override void LateUpdate()
    {
        if (messagesChanged)
        {
            // Cleared before the rebuild, so a change marked while ShowMessages runs is kept for
            // the next frame instead of being lost.
            messagesChanged = false;
            ShowMessages();
        }
    }

    private void ShowMessages()
    {
        var messages = console.Messages;
        // Adds only the missing rows. With 5 rows and 3 messages nothing is created, and the loop
        // below hides rows 3 and 4; with 7 messages, Row5 and Row6 are added.
        while (rows.Count < messages.Count)
        {
            rows.Add(Row(content, rows.Count));
        }
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            var shown = i < messages.Count;
            row.GameObject.SetActive(shown);
            if (!shown)
            {
                continue;
            }
            var message = messages[i];
            row.Value = message.MessageText;
            row.Color = DebugConsole.ColourOf(message);
            // The height follows the line count: one line gives 1 * 32 + 6 = 38, and three lines
            // give 3 * 32 + 6 = 102.
            row.RectTransform.SizeDelta = new Vector2(1780f, (LineCount(message.MessageText) * RowLineHeight) + 6f);
        }
        // Back to the newest line.
        content.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>
    /// Counts line feeds plus one, so an empty text still takes one line and "a\nb\n" takes three.
    /// Lines wrapped for their width are not counted.
    /// </summary>
    private static int LineCount(string text)
    {
        var lines = 1;
        foreach (var c in text)
        {
            if (c == '\n')
            {
                lines++;
            }
        }
        return lines;
    }

    private static RectTransform Messages(RectTransform plate)
    {
        var viewport = UiBuild.Box("Messages", plate, new Vector2(0f, 110f), new Vector2(1820f, 680f));
        UiBuild.Picture(viewport, null, Color.Black.WithAlpha(0.45f), raycast: true);
        viewport.GameObject.AddComponent<RectMask>();
        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        var content = RectTransform.Create("Content", viewport);
        // Anchored at the bottom so that the newest message stays in view as the list grows.
        content.AnchorMin = Vector2.Zero;
        // The anchors span the viewport's full width, so a zero SizeDelta means exactly that
        // width; the layout group and the fitter supply the height from the rows.
        content.AnchorMax = new Vector2(1f, 0f);
        content.Pivot = new Vector2(0.5f, 0f);
        content.SizeDelta = Vector2.Zero;
        var column = content.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Padding = new Padding(16f, 16f, 8f, 8f);
        column.Spacing = 2f;
        content.GameObject.AddComponent<ContentSizeFitter>();
        scroll.Content = content;
        return content;
    }

    private static Text Row(RectTransform content, int index)
    {
        var rect = RectTransform.Create("Row" + index, content);
        var text = UiBuild.Label(rect, "", RowFontSize, DebugConsole._defaultTextColor, TextAlign.UpperLeft);
        // Log lines are shown as written, never read as markup.
        text.SupportRichText = false;
        return text;
    }

    private static InputField CommandLine(RectTransform plate, DebugConsoleWindow window)
    {
        var line = UiBuild.Box(DebugConsole.CmdInputName, plate, new Vector2(-150f, -290f), new Vector2(1520f, 80f));
        UiBuild.Picture(line, DebugConsoleArt.Field, raycast: true);
        var field = line.GameObject.AddComponent<InputField>();
        field.TextComponent = UiBuild.Label(UiBuild.Box("Text", line, Vector2.Zero, new Vector2(1480f, 80f)), "", 32f, Palette.Cream, TextAlign.MiddleLeft);
        field.TextComponent.SupportRichText = false;
        field.Placeholder = UiBuild.Label(UiBuild.Box("Placeholder", line, Vector2.Zero, new Vector2(1480f, 80f)), "输入命令, help 查看全部", 32f,
            Palette.Slate, TextAlign.MiddleLeft);
        // Submitting from the field goes through SubmitLine, while the Enter button calls RunLine.
        // In both cases the returned text replaces the field's content, so the console decides
        // what remains there.
        field.OnSubmit.AddListener(text => field.Text = window.console.SubmitLine(text));
        Button(plate, "Enter", "Enter", new Vector2(770f, -290f), DebugConsoleArt.Button, () => field.Text = window.console.RunLine(field.Text));
        return field;
    }

    /// <summary>
    /// The four buttons on the left stand 280 apart, which is the 260 width plus a gap of 20: -780,
    /// -500, -220, 60. Close shares x = 770 with Enter above it.
    /// </summary>
    private static void Buttons(RectTransform plate, DebugConsoleWindow window)
    {
        var console = window.console;
        Button(plate, "Bug", "Bug", new Vector2(-780f, -410f), DebugConsoleArt.Button, DebugConsole.RaiseTestError);
        // Only opens the confirmation; ReleaseAccount itself is bound to the Yes button there.
        Button(plate, "Release", "释放账号", new Vector2(-500f, -410f), DebugConsoleArt.DangerButton, () => window.confirm.SetActive(true));
        Button(plate, "SpeedUp", "加速", new Vector2(-220f, -410f), DebugConsoleArt.Button, DebugConsole.SpeedUp);
        Button(plate, "Copy", "Copy", new Vector2(60f, -410f), DebugConsoleArt.Button, console.CopyMessages);
        Button(plate, "Close", "Close", new Vector2(770f, -410f), DebugConsoleArt.Button, () => DebugConsole.IsOpen = false);
    }

    private static SceneObject Confirmation(RectTransform root, DebugConsoleWindow window)
    {
        var layer = UiBuild.Fill("Confirm", root);
        // Takes the pointer over the whole window, so the controls beneath cannot be clicked while
        // the question is open.
        UiBuild.Picture(layer, null, Palette.Dim, raycast: true);
        var box = UiBuild.Box("Box", layer, Vector2.Zero, new Vector2(720f, 360f));
        UiBuild.Picture(box, NativeArt.Dialog);
        UiBuild.Label(UiBuild.Box("Question", box, new Vector2(0f, 60f), new Vector2(660f, 160f)), ConfirmQuestion, 40f, Palette.Umber, bold: true);
        Button(box, "Yes", "确定", new Vector2(-150f, -100f), DebugConsoleArt.DangerButton, window.console.ReleaseAccount);
        Button(box, "No", "取消", new Vector2(150f, -100f), DebugConsoleArt.Button, () => layer.GameObject.SetActive(false));
        // Starts hidden; KeepFocus reads this same active state to know whether the question is
        // being asked.
        layer.GameObject.SetActive(false);
        return layer.GameObject;
    }

    private static void Button(RectTransform parent, string name, string caption, Vector2 at, string sprite, Action onClick) =>
        UiBuild.Button(name, parent, at, new Vector2(260f, 90f), sprite, caption, 36f, Palette.Cream).OnClick.AddListener(onClick);
}
