/*
 * Checks what the share screen says about the saved picture and which folder its button opens. The
 * picture has to be taken first, with ShowNomalShare and then StartScreenShot, so that
 * LastShareImage is set when the screen opens and writes its text. Neither a file nor a folder
 * window is needed, as both the picture writer and the folder opener are replaced.
 */
using DouDiZhu.App.Layout;
using DouDiZhu.App.Screens;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Native;
using DouDiZhu.Native.Share;
using DouDiZhu.Tests.Boot;

namespace DouDiZhu.Tests.Native.Share;

public sealed class UI_ShareTests
{
    private const string Screen = "CanvasPopUp/" + TemplateStr.UIShare;

    [Fact]
    public void The_share_screen_names_the_saved_picture_without_the_data_folder_and_opens_its_folder_on_request()
    {
        using var game = new BootedGame();
        game.BootToLobby();
        game.Host.CanvasSnapshot = new WritesNothing();
        var share = ShareManagerSDK.Instance!;
        share.ShowNomalShare();
        share.StartScreenShot(static () => { });
        var manager = UIManager.GetInstance();
        manager.OpenUI(TemplateStr.UIShare, true);
        var opened = new List<string>();
        ((UI_Share)manager.GetUI(TemplateStr.UIShare)).openFolder = folder =>
        {
            opened.Add(folder);
            return true;
        };

        var info = game.Host.Find(Screen + "/BG/Info")!.GetComponent<Text>()!.Value;
        Assert.Equal("分享图片已保存为\n" + ShareManagerSDK.ShareImageName, info);
        // The player sees the bare file name, while the full folder path goes only to openFolder.
        Assert.DoesNotContain(Path.GetDirectoryName(share.LastShareImage!)!, info, StringComparison.Ordinal);
        game.Headless.Click(Screen + "/BG/BtnOpenFolder");
        Assert.Equal([Path.GetDirectoryName(share.LastShareImage!)!], opened);
    }

    private sealed class WritesNothing : ICanvasSnapshot
    {
        /// <summary>
        /// Reports success without creating a file, which suffices because the test looks only at
        /// names and paths.
        /// </summary>
        public bool SavePng(Canvas canvas, string filePath, int width, int height) => true;
    }
}
