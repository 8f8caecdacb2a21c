using DouDiZhu.Boot;
using DouDiZhu.Engine.Audio;
using DouDiZhu.Engine.Headless;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Timing;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Core;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.Lobby.PopUps;
using DouDiZhu.Lobby.Services;
using DouDiZhu.Native;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.Tests.Boot;

/// <summary>
/// The whole game booted on a headless host with a seed: in-memory stores (or the files of a data folder, so a second
/// boot on the same folder is the next start of the game), a manual clock and, unless asked otherwise, a network check
/// that the test answers itself with <see cref="AnswerNetwork"/>. Unless asked otherwise the player agreed to the terms
/// at an earlier start, so the first-start consent does not show.
/// </summary>
public sealed class BootedGame : IDisposable
{
    /// <summary>The parent of the lobby's mode cards.</summary>
    public const string LobbyModes = "Canvas/UILobby/Right/Btn_Root/";

    private readonly GameContext context;

    public BootedGame(int seed = 1, bool answerNetwork = false, Func<byte[]?>? previousSave = null, StandInSettings? standIns = null,
        Action<GameHost>? beforeBoot = null, string? dataFolder = null, float frameTime = HeadlessHost.DefaultFrameTime,
        string? serverAddress = null, DateTime? now = null, AppSettings? settings = null, string? fileServer = null,
        bool agreedToTerms = true)
    {
        Headless = new HeadlessHost(frameTime, seed);
        beforeBoot?.Invoke(Host);
        Boot = GameBoot.Start(Host, new BootOptions
        {
            Settings = settings ?? TestGame.Settings,
            Clock = new ManualWallClock(now ?? TestGame.Start),
            AnswerNetworkCheck = answerNetwork,
            PreviousSave = previousSave ?? (static () => null),
            StandIns = standIns ?? new StandInSettings(),
            DataFolder = dataFolder,
            ServerAddress = serverAddress,
            FileServerAddress = fileServer,
        });
        if (agreedToTerms)
        {
            ConsentGiven.StoreIn(Host);
        }
        context = GameContext.Current;
    }

    public HeadlessHost Headless { get; }

    public GameHost Host => Headless.Host;

    /// <summary>Waits for the stores' writes running on their worker and takes their outcome, as a frame would once they end.</summary>
    public void FinishStoreWrites()
    {
        Host.Preferences.EndWrite();
        Host.ActivityStore.EndWrite();
    }

    public GameBoot Boot { get; }

    public GameData Data => Boot.Data;

    public SilentAudioBackend Audio => (SilentAudioBackend)Host.Audio;

    public int SceneIndex => Host.ActiveScene?.BuildIndex ?? -1;

    public LoadingRoot? Loading => Host.Find("LoadingRoot")?.GetComponent<LoadingRoot>();

    /// <summary>The native side's network answer, delivered on the next frame like any native message.</summary>
    public void AnswerNetwork() => Host.Bridge.SendMessage(PersistentRoot.ObjectName, "NetWorkCheckerFinishCallBack", "1");

    /// <summary>The account pop-up on its canvas.</summary>
    public static readonly string AccountPopUp = UIManager.PopUpCanvasName + "/" + UI_PopUp_Account.ScreenName;

    /// <summary>
    /// Answers the network check and runs until the main scene's lobby is up and free to use, as a player who just
    /// wants the lobby: the veil over a login still running is waited out and the account pop-up closed.
    /// </summary>
    public void BootToLobby()
    {
        Headless.Step();
        AnswerNetwork();
        Headless.Advance(2f);
        Assert.Equal(GameBoot.MainScene, SceneIndex);
        Headless.Step(3);
        CloseAccountPopUp();
    }

    /// <summary>
    /// Waits until the lobby's first start has run and the start's login has ended (with the loading veil gone), then
    /// closes the account pop-up by the close button of its panel when the lobby opened it.
    /// </summary>
    public void CloseAccountPopUp()
    {
        var activation = IAccountActivation.Current!;
        Assert.True(Headless.StepUntil(() => activation is { IsFirstActive: true, IsAccountsActiveFinish: true }
            && !UIManager.GetInstance().IsOpen(TemplateStr.GameLoading), TimeSpan.FromSeconds(15)), "the start's login never ended");
        // A pop-up opened in this frame binds its buttons when it starts, in the next.
        Headless.Step();
        if (Host.Find(AccountPopUp) is not { ActiveInHierarchy: true } popUp)
        {
            return;
        }
        var panel = popUp.Children.Single(child => child.ActiveSelf && child.Find("Close") != null);
        Headless.Click(AccountPopUp + "/" + panel.Name + "/Close");
    }

    /// <summary>
    /// Presses and releases the lobby's card of <paramref name="model"/> and runs until its release feedback has ended,
    /// closing the account pop-up first where it still stands.
    /// </summary>
    public void PickMode(GameModel model)
    {
        // A notice over the lobby may have kept the account pop-up from being closed at the start.
        CloseAccountPopUp();
        Headless.Click(LobbyModes + "btn_" + model);
        Headless.Advance(UIBase.ButtonFeedbackTime + 0.05f);
    }

    public void Dispose()
    {
        // A class's Dispose runs outside the flow of the test method that booted the game.
        context.Enter();
        Host.Quit();
        Headless.Dispose();
    }
}
