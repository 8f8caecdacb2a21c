using System.Numerics;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.Lobby.Settings;

/// <summary>The puzzle settings' template: a shade that closes it and the panel "BG" with two switch rows and three buttons.</summary>
public static class MessSettingTemplate
{
    public static SceneObject Build()
    {
        var (root, bg) = SettingTemplate.Window(UIManager.NameOf<UI_MessSetting>(), new Vector2(1000f, 640f));
        SettingTemplate.SwitchRow(bg, "BGMSwith", "音乐", new Vector2(-230f, 120f));
        SettingTemplate.SwitchRow(bg, "SoundSwith", "音效", new Vector2(230f, 120f));
        SettingTemplate.FeedBackAndSync(bg, new Vector2(-310f, -110f), new Vector2(0f, -110f));
        UiBuild.Button("Btn_Info", bg, new Vector2(310f, -110f), new Vector2(260f, 96f), SettingArt.Button, "玩法说明", 38f, Color.White);
        root.GameObject.AddComponent<UI_MessSetting>();
        return root.GameObject;
    }
}
