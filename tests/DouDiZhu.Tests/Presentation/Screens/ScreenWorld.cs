using DouDiZhu.Boot;
using DouDiZhu.Engine.Headless;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Core;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.Tests.Presentation.Screens;

/// <summary>
/// A headless host on a scene with "Canvas" and "CanvasPopUp", a persistent root holding the share canvas, screen
/// templates registered under their paths and a registry whose observers write what they hear into <see cref="Heard"/>;
/// its context holds the game's modes, whose table screens the registry builds from the shared template.
/// </summary>
public sealed class ScreenWorld : IDisposable
{
    public ScreenWorld()
    {
        ModeRegistrations.Install(new GameContext(Host).Enter());
        var root = RectTransform.Create("PersistentRoot");
        var sdk = RectTransform.Create("SDK", root);
        var share = RectTransform.Create("Share", sdk);
        var sceneRoot = RectTransform.Create("SceneRoot", share);
        ShareCanvas = RectTransform.Create("ShareCanvas", sceneRoot).GameObject;
        Host.PersistentScene.Add(root.GameObject);
        share.GameObject.SetActive(false);

        Host.RegisterScene(1, _ => GameBoot.CreateCanvases(Host));
        Host.LoadScene(1);
        foreach (var name in new[] { "UIGame", "UILobby", "UISetting", "UIShareRoot", "UIShop" })
        {
            Host.Assets.RegisterTemplate(UIManager.PATHBASE + name, () => BuildScreen(name));
        }
        Manager = new UIManager(Host) { banner = new Banner(Heard), popUpSound = new PopUpSound(Heard), androidBackClick = new BackClick(Heard) };
    }

    public HeadlessHost Headless { get; } = new();

    public GameHost Host => Headless.Host;

    public UIManager Manager { get; }

    public SceneObject ShareCanvas { get; }

    public List<string> Heard { get; } = [];

    public SceneObject MainCanvas => Host.Find(UIManager.MainCanvasName)!;

    public SceneObject PopUpCanvas => Host.Find(UIManager.PopUpCanvasName)!;

    public TestScreen Screen(string name) => (TestScreen)Manager.GetUI(name);

    public void Dispose() => Headless.Dispose();

    /// <summary>A screen template: a root with a <see cref="TestScreen"/> and a child "BG".</summary>
    public static SceneObject BuildScreen(string templateName)
    {
        var root = RectTransform.Create(templateName);
        root.GameObject.AddComponent<TestScreen>();
        RectTransform.Create("BG", root);
        return root.GameObject;
    }

    private sealed class Banner(List<string> heard) : IBanner
    {
        public void OpenUI(SceneObject ui) => heard.Add("banner open " + ui.Name);

        public void CloseUI(SceneObject ui) => heard.Add("banner close " + ui.Name);
    }

    private sealed class PopUpSound(List<string> heard) : IPopUpSound
    {
        public void OpenUI(string popUpName) => heard.Add("sound open " + popUpName);

        public void CloseUI(string popUpName) => heard.Add("sound close " + popUpName);
    }

    private sealed class BackClick(List<string> heard) : IAndroidBackClick
    {
        public void AndroidOpenUI(string uiName) => heard.Add("back open " + uiName);

        public void AndroidCloseUI(string uiName) => heard.Add("back close " + uiName);
    }
}
