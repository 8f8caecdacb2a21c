using System.Numerics;
using DouDiZhu.App.Art;
using DouDiZhu.App.Layout;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;

namespace DouDiZhu.Lobby.Settings;

/// <summary>The puzzle settings' template: a shade that closes it and the panel "BG" with two switch rows and three buttons.</summary>
public static class MessSettingTemplate
{
    public static SceneObject Build()
    {
        var root = UiBuild.Fill(UI_MessSetting.ScreenName, null);
        UiBuild.Picture(root, null, Palette.PopUpShade, raycast: true);
        var bg = UiBuild.Box("BG", root, Vector2.Zero, new Vector2(1000f, 640f));
        UiBuild.Picture(bg, SettingArt.Panel, raycast: true);
        UiBuild.Picture(UiBuild.Box("Title", bg, new Vector2(0f, 315f), new Vector2(520f, 130f)), SettingArt.Title);
        UiBuild.Button("Btn_Close", bg, new Vector2(470f, 290f), new Vector2(96f, 96f), PopUps.PopUpArt.Close, "", 10f, Color.White);
        foreach (var (row, caption, x) in new[] { ("BGMSwith", "音乐", -230f), ("SoundSwith", "音效", 230f) })
        {
            var rect = UiBuild.Box(row, bg, new Vector2(x, 120f), new Vector2(440f, 100f));
            UiBuild.Label(UiBuild.Box("Text", rect, new Vector2(-110f, 0f), new Vector2(220f, 80f)), caption, 40f, Palette.Cream, TextAlign.MiddleLeft,
                bold: true);
            UiBuild.Picture(UiBuild.Box("On", rect, new Vector2(120f, 0f), new Vector2(170f, 76f)), SettingArt.SwitchOn, raycast: true);
            UiBuild.Picture(UiBuild.Box("Off", rect, new Vector2(120f, 0f), new Vector2(170f, 76f)), SettingArt.SwitchOff, raycast: true);
        }
        var feedBack = UiBuild.Button("Btn_FeedBack", bg, new Vector2(-310f, -110f), new Vector2(260f, 96f), SettingArt.Button, "意见反馈", 38f,
            Color.White);
        UiBuild.Picture(UiBuild.Box("Sign", RectTransform.Of(feedBack.GameObject), new Vector2(120f, 40f), new Vector2(36f, 36f)), SettingArt.RedPoint);
        var sync = UiBuild.Button("Btn_Asyn", bg, new Vector2(0f, -110f), new Vector2(260f, 96f), SettingArt.Button, "同步数据", 38f, Color.White);
        var syncRect = RectTransform.Of(sync.GameObject);
        UiBuild.Label(UiBuild.Box("Time", syncRect, new Vector2(0f, -72f), new Vector2(260f, 44f)), "", 32f, Palette.PaleGold, bold: true);
        UiBuild.Label(UiBuild.Box("Asyn", syncRect, new Vector2(0f, -72f), new Vector2(260f, 44f)), "可同步", 30f, Palette.Straw);
        UiBuild.Button("Btn_Info", bg, new Vector2(310f, -110f), new Vector2(260f, 96f), SettingArt.Button, "玩法说明", 38f, Color.White);
        root.GameObject.AddComponent<UI_MessSetting>();
        return root.GameObject;
    }
}
