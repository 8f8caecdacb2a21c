using System.Numerics;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Puzzle.Service;

namespace DouDiZhu.Puzzle.Screens;

/// <summary>
/// The puzzle share picture "UIMessShareRoot" on the off-screen share canvas: a show-off card after a win or a request
/// for help, with the level, its difficulty, both starting hands and the share code. Each fill first gives the last
/// level's cards back to the pool.
/// </summary>
public sealed class UI_MessShareRoot : UIBase, IScreen
{
    public static string ScreenName => MessScreenNames.ShareRoot;

    public const float AiCardScale = 1.2f;
    public const float PlayerCardScale = 1.35f;

    public readonly List<SceneObject> tempList = [];

    private SceneObject? go_Win;
    private SceneObject go_Fail = null!;
    private SceneObject go_Code = null!;
    private RectTransform aiHandRoot = null!;
    private RectTransform playerHandRoot = null!;
    private Text text_winLevelID = null!;
    private Image levelwinImage = null!;
    private Text text_failLevelID = null!;
    private Image levelfailImage = null!;

    public bool IsWinShown => Bind().go_Win!.ActiveSelf;

    public string FailLevelText => text_failLevelID.Value;

    public string? WinPicture => levelwinImage.SpritePath;

    public string? FailPicture => levelfailImage.SpritePath;

    // The picture lives under the hidden share root, where a screen never awakes, so it binds its parts on first use.
    private UI_MessShareRoot Bind()
    {
        if (go_Win != null)
        {
            return this;
        }
        go_Win = FindChild("ShareBG/Win")!;
        go_Fail = FindChild("ShareBG/Fail")!;
        go_Code = FindChild("ShareBG/Code")!;
        text_winLevelID = FindAndGetComponent<Text>(go_Win, "Talk/Num");
        levelwinImage = FindAndGetComponent<Image>(go_Win, "Talk/Num/LevelFont/LevelFont");
        text_failLevelID = FindAndGetComponent<Text>(go_Code, "FailNum");
        levelfailImage = FindAndGetComponent<Image>(go_Code, "FailNum/LevelFont");
        return this;
    }

    public void ShowWinShare(int level, int levelID)
    {
        Bind().ShowShare(true);
        SetText(text_winLevelID, "第" + MessText.Digits(levelID) + "关");
        SetActive(text_failLevelID.GameObject, false);
        SetPicture(levelwinImage, level, MessArt.ShareWinSimple, MessArt.ShareWinDifficult, MessArt.ShareWinExperts);
        DisPlayHandPoker();
    }

    public void ShowFailShare(int level, int levelID)
    {
        Bind().ShowShare(false);
        SetActive(text_failLevelID.GameObject, true);
        SetText(text_failLevelID, "第" + MessText.Digits(levelID) + "关");
        SetPicture(levelfailImage, level, MessArt.ShareHelpSimple, MessArt.ShareHelpDifficult, MessArt.ShareHelpExperts);
        DisPlayHandPoker();
    }

    /// <summary>The code block shows only in the rendered picture: the share canvas is never on screen.</summary>
    public void SetCodeActive(bool isActive) => SetActive(Bind().go_Code, isActive);

    public void UnSpawnAllPoker() => MessCards.GiveBack(AppHostOrOwn, tempList);

    private void ShowShare(bool isWin)
    {
        SetActive(go_Win!, isWin);
        SetActive(go_Fail, !isWin);
        var layout = isWin ? go_Win! : go_Fail;
        aiHandRoot = FindAndGetComponent<RectTransform>(layout, "AIPokerRoot");
        playerHandRoot = FindAndGetComponent<RectTransform>(layout, "UserPokerRoot");
        SetCodeActive(true);
    }

    private void DisPlayHandPoker()
    {
        UnSpawnAllPoker();
        var client = MessManager.Instance;
        CloneHandPoker(aiHandRoot, client?.AiHandPokerList ?? [], AiCardScale);
        CloneHandPoker(playerHandRoot, client?.PlayerHandPokerList ?? [], PlayerCardScale);
    }

    private void CloneHandPoker(RectTransform root, List<int> ids, float size)
    {
        foreach (var id in ids)
        {
            var card = MessCards.Take(this, root, id);
            RectTransform.Of(card).LocalScale = new Vector3(size, size, 1f);
            tempList.Add(card);
        }
    }

    /// <summary>The picture of difficulty 0, 1 or 2; any other value leaves the picture in place.</summary>
    private void SetPicture(Image image, int level, string simple, string difficult, string experts)
    {
        if (level is >= 0 and <= 2)
        {
            SetImage(image, level switch { 0 => simple, 1 => difficult, _ => experts }, true);
        }
    }
}
