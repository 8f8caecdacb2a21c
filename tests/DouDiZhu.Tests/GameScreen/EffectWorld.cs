using DouDiZhu.Engine.Headless;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Core;
using DouDiZhu.GameScreen.Effects;
using DouDiZhu.GameScreen.Toasts;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.Tests.GameScreen;

/// <summary>
/// A headless host on a main scene with "Canvas" and "CanvasPopUp", the effect manager installed with its
/// templates, and a fresh data world in its own context.
/// </summary>
public sealed class EffectWorld : IDisposable
{
    public EffectWorld()
    {
        AppHost.Install(Host);
        EffectTemplates.Register(Host.Assets);
        ToastTemplates.Register(Host.Assets);
        Effects = TableScene.Load(Host);
        Headless.Step();
    }

    public TestGame Game { get; } = new();

    public HeadlessHost Headless { get; } = new();

    public GameHost Host => Headless.Host;

    public EffectManager Effects { get; }

    public SceneObject PopUpCanvas => Host.Find(UIManager.PopUpCanvasName)!;

    /// <summary>The manager's effects that are showing now, by name.</summary>
    public List<string> ShownEffects() =>
        [.. Effects.GameObject.Children.Where(c => c.ActiveSelf && !c.IsDestroyed).Select(c => c.Name)];

    public void Dispose() => Headless.Dispose();
}
