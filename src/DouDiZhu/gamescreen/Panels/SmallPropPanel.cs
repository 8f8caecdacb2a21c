using DouDiZhu.App.Layout;
using DouDiZhu.App.Screens;
using DouDiZhu.Engine.Scenes;

namespace DouDiZhu.GameScreen.Panels;

/// <summary>
/// The small-props panel that the empty table opens and the start of a match destroys. The props it offers are not
/// built yet, so it holds nothing and takes no pointer hits.
/// </summary>
public sealed class SmallPropPanel : UIBase
{
    public static SceneObject Build()
    {
        var root = UiBuild.Fill("UISmallProp", null);
        root.GameObject.AddComponent<SmallPropPanel>();
        return root.GameObject;
    }
}
