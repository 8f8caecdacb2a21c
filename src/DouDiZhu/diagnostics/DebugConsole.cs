using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Input;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Core;
using DouDiZhu.Presentation.Art;

namespace DouDiZhu.Diagnostics;

/// <summary>
/// The developer console on the overlay object "Debug": it records the game's log (while the developer switch is
/// on), takes typed commands and offers a few developer buttons. The switch is the local developer setting, never a
/// remote parameter; with it off the console cannot be opened.
/// </summary>
public sealed partial class DebugConsole : Component
{
    public const string ObjectName = "Debug";
    public const string CmdInputName = "CmdInput";

    /// <summary>Above every other canvas, the native stand-ins' overlays included.</summary>
    public const int CanvasSortOrder = 200;

    public static readonly Color _defaultTextColor = Palette.SignalGreen;
    public static readonly Color ErrorColor = Palette.SignalRed;
    public static readonly Color WarningColor = Palette.SignalYellow;
    public static readonly Color AssertsColor = Palette.SignalCyan;
    public static readonly Color ExceptionColor = Palette.SignalMagenta;
    public static readonly Color CommandColor = Palette.SignalGreen;

    private readonly List<Message> _messageList = [];
    private readonly List<string> _cmdList = [];
    private readonly Dictionary<string, WatchVar> _watchVarTable = new(StringComparer.Ordinal);
    private readonly int _maxMessageNum = 100;
    private readonly int _maxCmdNum = 10;
    private int _lastCmdIndex;
    private bool _isOpen;
    private bool isCanOpen;
    private DebugConsoleWindow? window;

    public static DebugConsole? Instance => GameContext.OnThisFlow?.Find<DebugConsole>();

    public DebugCmdMgr CmdMgr { get; private set; } = null!;

    /// <summary>The developer switch: the local developer setting, off by default.</summary>
    public bool DevDebug { get; private set; }

    /// <summary>When on, exceptions are not recorded.</summary>
    public bool isStop { get; set; }

    /// <summary>When on, recorded errors are also written to the logging wrapper.</summary>
    public bool ShowDebugError { get; set; }

    public static bool IsOpen
    {
        get => Instance?._isOpen ?? false;
        set => Instance?.SetOpen(value);
    }

    /// <summary>The recorded messages, oldest first.</summary>
    public IReadOnlyList<Message> Messages => _messageList;

    /// <summary>The command history, oldest first.</summary>
    public IReadOnlyList<string> CommandHistory => _cmdList;

    public IReadOnlyDictionary<string, WatchVar> WatchVars => _watchVarTable;

    /// <summary>
    /// Creates the overlay canvas "Debug" with its console in the persistent scene of <paramref name="host"/>;
    /// <paramref name="devDebug"/> is the local developer setting.
    /// </summary>
    public static DebugConsole Create(GameHost host, bool devDebug)
    {
        ArgumentNullException.ThrowIfNull(host);
        DebugConsoleArt.Register(host.Assets);
        var canvas = Canvas.Create(host, ObjectName, CanvasSortOrder);
        var console = canvas.GameObject.AddComponent<DebugConsole>();
        console.DevDebug = devDebug;
        console.window = DebugConsoleWindow.Build(canvas.RectTransform, console);
        console.window.GameObject.SetActive(false);
        return console;
    }

    /// <summary>Asks the window to open at the next frame.</summary>
    public void OpenWind() => isCanOpen = true;

    public static void Log(string text) => Instance?.LogMessage(text, MessageType.Log, _defaultTextColor);

    public static void Log(object? message) => Log(message?.ToString() ?? "Null");

    public static void LogError(string text) => Instance?.LogMessage(text, MessageType.Error, _defaultTextColor);

    public static void LogError(object? message) => LogError(message?.ToString() ?? "Null");

    public static void LogWarning(string text) => Instance?.LogMessage(text, MessageType.Warning, _defaultTextColor);

    public void LogAsserts(string text) => LogMessage(text, MessageType.Asserts, _defaultTextColor);

    public void Log(string text, MessageType type) => LogMessage(text, type, _defaultTextColor);

    public void Log(string text, Color colour) => LogMessage(text, MessageType.Log, colour);

    /// <summary>Records a message; past the limit the oldest goes first, so the list holds at most 101.</summary>
    public void LogMessage(string text, MessageType type, Color colour)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (_messageList.Count > _maxMessageNum)
        {
            _messageList.RemoveAt(0);
        }
        _messageList.Add(new Message(text, type, colour));
        window?.MarkMessagesChanged();
    }

    /// <summary>Adds a watched variable under its unique name; a name already there is an error.</summary>
    public void AddWatchVarToTable(string name, WatchVar variable)
    {
        ArgumentNullException.ThrowIfNull(variable);
        if (!_watchVarTable.TryAdd(name, variable))
        {
            throw new ArgumentException($"a watched variable named \"{name}\" is already there", nameof(name));
        }
    }

    /// <summary>The colour a message is shown in: Log messages keep their own, every other type has its colour.</summary>
    public static Color ColourOf(Message message) => message.MessageType switch
    {
        MessageType.Log => message.TextColor,
        MessageType.Error => ErrorColor,
        MessageType.Warning => WarningColor,
        MessageType.Asserts => AssertsColor,
        MessageType.Exception => ExceptionColor,
        MessageType.Command => CommandColor,
        _ => _defaultTextColor,
    };

    protected override void Awake()
    {
        GameContext.Current.Set(this);
        CmdMgr = new DebugCmdMgr(this);
    }

    protected override void OnDestroy()
    {
        Unhook();
        if (Instance == this)
        {
            GameContext.Current.Set<DebugConsole>(null);
        }
    }

    protected override void Update()
    {
        if (RunningHost.Input.WasPressed(Key.Home) || isCanOpen)
        {
            isCanOpen = false;
            SetOpen(true);
        }
        if (_isOpen && RecallLine(RunningHost.Input) is { } line)
        {
            window!.SetLine(line);
        }
    }

    private void SetOpen(bool open)
    {
        // Without the developer setting nothing opens the window, whatever asks.
        open &= DevDebug;
        if (open == _isOpen)
        {
            return;
        }
        _isOpen = open;
        window!.GameObject.SetActive(open);
        if (open)
        {
            window.KeepFocus();
        }
    }
}
