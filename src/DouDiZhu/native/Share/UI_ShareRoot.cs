using System.Globalization;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.GameScreen.Cards;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Presentation.Sound;

namespace DouDiZhu.Native.Share;

/// <summary>
/// The share card "UIShareRoot" on the share canvas: one panel per card type, the QR-code panel shown only while
/// the card is rendered, and the starting hand in two rows of up to 14 cards on the spring and high-multiple cards.
/// </summary>
public sealed partial class UI_ShareRoot : UIBase, IScreen
{
    public static string ScreenName => TemplateStr.UIShareRoot;

    /// <summary>Cards in the first hand row; the rest go to the second.</summary>
    public const int FirstRowCards = 14;

    public SceneObject goCode = null!;
    public Image rawImage = null!;
    public SceneObject goFiveWin = null!;
    public SceneObject goTenWin = null!;
    public SceneObject goLevelUp = null!;
    public Image lvBG = null!;
    public Image lvTile = null!;
    public SceneObject goSpring = null!;
    public Text springTextBei = null!;
    public Text springTextFen = null!;
    public SceneObject springPoker01Root = null!;
    public SceneObject springPoker02Root = null!;
    public SceneObject goNomal = null!;
    public SceneObject goWinNomal = null!;
    public SceneObject goHighBei = null!;
    public Text highTextBei = null!;
    public Text highTextFen = null!;
    public SceneObject highPoker01Root = null!;
    public SceneObject highPoker02Root = null!;

    /// <summary>The panels: code, five-win, level-up, ten-win, spring, plain, high-multiple, plain win.</summary>
    public readonly List<SceneObject> shareRootList = [];

    /// <summary>The card widgets laid out now.</summary>
    public readonly List<SceneObject> handPokerList = [];

    protected override void Awake()
    {
        goCode = FindChild("ShareBG/Code")!;
        rawImage = FindAndGetComponent<Image>(goCode, "CodeBG/Code");
        goFiveWin = FindChild("ShareBG/FiveWin")!;
        goTenWin = FindChild("ShareBG/TenWin")!;
        goLevelUp = FindChild("ShareBG/LevelUp")!;
        lvBG = FindAndGetComponent<Image>(goLevelUp, "LevelUp/levelBG");
        lvTile = FindAndGetComponent<Image>(lvBG.GameObject, "level");
        goSpring = FindChild("ShareBG/Spring")!;
        springTextBei = FindAndGetComponent<Text>(goSpring, "Info/InfoBG/TextBei");
        springTextFen = FindAndGetComponent<Text>(goSpring, "Info/InfoBG/TextFen");
        springPoker01Root = FindChild(goSpring, "PokerRoot01")!;
        springPoker02Root = FindChild(goSpring, "PokerRoot02")!;
        goNomal = FindChild("ShareBG/Nomal")!;
        goWinNomal = FindChild("ShareBG/WinNomal")!;
        goHighBei = FindChild("ShareBG/HighBei")!;
        highTextBei = FindAndGetComponent<Text>(goHighBei, "Info/InfoBG/TextBei");
        highTextFen = FindAndGetComponent<Text>(goHighBei, "Info/InfoBG/TextFen");
        highPoker01Root = FindChild(goHighBei, "PokerRoot01")!;
        highPoker02Root = FindChild(goHighBei, "PokerRoot02")!;
        shareRootList.AddRange([goCode, goFiveWin, goLevelUp, goTenWin, goSpring, goNomal, goHighBei, goWinNomal]);
    }

    public void ShowWinNomalFive() => Show(goWinNomal, Codes?.GetShareCode_5Win());

    public void ShowWinNomalTen() => Show(goWinNomal, Codes?.GetShareCode_10Win());

    public void ShowFiveWinShare() => Show(goFiveWin, Codes?.GetShareCode_5Win());

    public void ShowTenWinShare() => Show(goTenWin, Codes?.GetShareCode_10Win());

    public void ShowNomalShare() => Show(goNomal, Codes?.GetShareCode_Mr());

    public void ShowLevelUpShare(int lv)
    {
        Show(goLevelUp, Codes?.GetShareCode_LevelUp());
        lvBG.SpritePath = FilePath.GetLevelInfoBG(lv);
        lvTile.SpritePath = FilePath.GetLevelInfo(lv);
    }

    public void ShowSpringShare(List<int> playerHand, int bei, int fen)
    {
        Show(goSpring, Codes?.GetShareCode_Spring());
        SetFigures(springTextBei, springTextFen, bei, fen);
        DisPlayPlayerHandPoker(playerHand, springPoker01Root, springPoker02Root);
    }

    public void ShowHighBei(List<int> playerHand, int bei, int fen)
    {
        Show(goHighBei, Codes?.GetShareCode_High());
        SetFigures(highTextBei, highTextFen, bei, fen);
        DisPlayPlayerHandPoker(playerHand, highPoker01Root, highPoker02Root);
    }

    /// <summary>
    /// Lays the hand out as played cards, the first 14 in the first row and the rest in the second. Cards already
    /// laid out stay until the share panel closes, so nothing is laid out over them.
    /// </summary>
    public void DisPlayPlayerHandPoker(List<int> playerHand, SceneObject root01, SceneObject root02)
    {
        ArgumentNullException.ThrowIfNull(playerHand);
        Debuger.Log("手牌个数是" + playerHand.Count.ToString(CultureInfo.InvariantCulture));
        if (handPokerList.Count > 0 || playerHand.Count == 0)
        {
            return;
        }
        for (var i = 0; i < playerHand.Count; i++)
        {
            var card = SetCloneObjectParent(i < FirstRowCards ? root01 : root02, UI_OutCard.TemplatePath)
                ?? throw new InvalidOperationException("There is no played-card template.");
            RectTransform.Of(card).LocalPosition = System.Numerics.Vector3.Zero;
            card.GetComponent<UI_OutCard>()!.SetOutCardImage(playerHand[i]);
            handPokerList.Add(card);
        }
    }

    /// <summary>Gives every laid-out card back to the pool.</summary>
    public void UnSpawnPlayerHandPoker()
    {
        foreach (var card in handPokerList)
        {
            RunningHost.Pool.GiveBack(card);
        }
        handPokerList.Clear();
    }

    /// <summary>Shows or hides the QR-code panel; it shows only while the card is rendered.</summary>
    public void SetCodeActive(bool isActive) => goCode.SetActive(isActive);

    public void CloseAllShareRoot()
    {
        foreach (var panel in shareRootList)
        {
            if (panel.ActiveSelf)
            {
                panel.SetActive(false);
            }
        }
    }

    private static ServerDownlandSDK? Codes => ServerDownlandSDK.Instance;

    private void Show(SceneObject panel, string? code)
    {
        rawImage.SpritePath = code ?? rawImage.SpritePath;
        CloseAllShareRoot();
        panel.SetActive(true);
    }

    private static void SetFigures(Text bei, Text fen, int multiple, int score)
    {
        bei.Value = "倍数 <color=#FFD54F>" + multiple.ToString(CultureInfo.InvariantCulture) + "</color>";
        fen.Value = "赢得 <color=#FFD54F>" + score.ToString(CultureInfo.InvariantCulture) + "</color>";
    }
}
