using DouDiZhu.Accounts;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Foundation;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Core;
using DouDiZhu.Foundation.Data;
using DouDiZhu.GameScreen.Effects;
using DouDiZhu.Match.Screens;
using DouDiZhu.Match.States;
using DouDiZhu.Native;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.Boot;

/// <summary>
/// The main scene's root: 60 frames per second, the level table, the effect canvases, the back key, the match
/// services and the root state machine in the lobby state, advanced every frame for as long as the scene lives.
/// </summary>
public sealed class GameRoot : Component
{
    public const int FrameRate = 60;

    public StateMachine? machine;

    protected override void Awake()
    {
        RunningHost.TargetFrameRate = FrameRate;
        ResourceLoading.Instance.CreateUpdateStatus(ServerDownlandSDK.Instance);
    }

    protected override void Start()
    {
        var effects = EffectManager.Instance ?? throw new InvalidOperationException("The boot installs the effect manager.");
        // Shake roots of a scene that a soft restart replaced are dropped before the new screens add theirs.
        effects.Clearn();
        effects.InitCanvas();
        ProtogenesisSDK.Instance?.StartWatch();
        var manager = UIManager.GetInstance();
        manager.SetAndroidBackClick(AndroidBackClickTools.Set(GameObject));
        MatchServices.Current = new MatchServices(GameData.Instance, RunningHost.Time, new UIManagerScreens(manager),
            new SoundManagerMatchSound(), effects, new AdSdkMatchAds(),
            AccountsStatistics.Instance ?? throw new InvalidOperationException("The boot installs the account statistics."));
        // A quick start leaves the loading scene before its preloads are due: the still lobby makes them instead.
        foreach (var (folder, name, copies) in LoadingRoot.Preloads)
        {
            RunningHost.Pool.PrebuildWhenIdle(folder + name, copies);
        }
        machine = new StateMachine();
        machine.StartStateMachine(new StateLobby());
        Debuger.EnableLog = DataCfg.DebugSwitch;
    }

    protected override void Update() => machine?.UpdateState();
}
