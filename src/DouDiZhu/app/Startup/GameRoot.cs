using DouDiZhu.App.Config;
using DouDiZhu.App.Data;
using DouDiZhu.App.Screens;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Match;
using DouDiZhu.Native;

namespace DouDiZhu.App.Startup;

/// <summary>
/// The main scene's root: 60 frames per second, the level table, the back key, and the root state machine in the
/// lobby state, advanced every frame for as long as the scene lives.
/// </summary>
public sealed class GameRoot : Component
{
    public const int FrameRate = 60;

    /// <summary>Makes the root machine's lobby state; the match flow installs the real one here.</summary>
    public static Func<IState> CreateLobbyState { get; set; } = static () => new InterimLobbyState();

    public StateMachine? machine;

    protected override void Awake()
    {
        RunningHost.TargetFrameRate = FrameRate;
        ResourceLoading.Instance.CreateUpdateStatus(ServerDownlandSDK.Instance);
    }

    protected override void Start()
    {
        ProtogenesisSDK.Instance?.StartWatch();
        UIManager.GetInstance().SetAndroidBackClick(AndroidBackClickTools.Set(GameObject));
        machine = new StateMachine();
        machine.StartStateMachine(CreateLobbyState());
        Debuger.EnableLog = DataCfg.DebugSwitch;
    }

    protected override void Update() => machine?.UpdateState();
}
