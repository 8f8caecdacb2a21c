using DouDiZhu.Boot;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.GameScreen.Effects;

namespace DouDiZhu.TestSupport;

/// <summary>Loads a main scene with the two canvases and the effect manager on them, as the screen fixtures need.</summary>
public static class TableScene
{
    public static EffectManager Load(GameHost host)
    {
        host.RegisterScene(1, _ => GameBoot.CreateCanvases(host));
        host.LoadScene(1);
        var effects = EffectManager.Install(host);
        effects.InitCanvas();
        return effects;
    }
}
