/*
 * Builds and drives a pop-up that shows a mode picture beside an entry fee and offers a free game,
 * the classic game or closing. Register puts two drawn mode lines and the template built by Build
 * into the asset store, so it has to run before the screen can be opened from them. Build names
 * each object, Awake finds the objects again by the same paths, and Start connects the three
 * buttons. The code that opens the pop-up supplies the two actions and calls ShowNoShuffle or
 * ShowLZ, which both end in ShowFee.
 */
using System.Globalization;
using System.Numerics;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.Match.Screens;
using DouDiZhu.Presentation.Art;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Presentation.Sound;

namespace DouDiZhu.Lobby.PopUps;

/// <summary>
/// The mode-entry pop-up "UIPopUpEntranceGame": the table offers it when the player starts NoShuffle or LZ with less
/// gold than the entry fee; it shows the mode and its fee, a free start for a video and the switch to Classics.
/// </summary>
public sealed class UI_PopUp_EntranceGame : UIBase, IMatchEntrancePopUp
{
    public const string NoShufflePicture = FilePath.Texture + "noshuffle_start.png";
    public const string LZPicture = FilePath.Texture + "lz_start.png";

    private SceneObject btn_freeGame = null!;
    private SceneObject btn_ClassicGame = null!;
    private SceneObject btn_Close = null!;
    private Text num = null!;
    private Image textInfo = null!;

    /// <summary>
    /// Read at the moment of the click, so it may be set or replaced after Start; while it is null
    /// the button does nothing. The click does not close the pop-up by itself, so closing is up to
    /// the action.
    /// </summary>
    public Action? freeGameAction { get; set; }

    public Action? classicGameAction { get; set; }

    protected override void Awake()
    {
        btn_freeGame = FindChild("BG/Btn_FreeGame")!;
        btn_ClassicGame = FindChild("BG/Btn_ClassicGame")!;
        btn_Close = FindChild("BG/Btn_Close")!;
        num = FindAndGetComponent<Text>("BG/TextInfo/num");
        textInfo = FindAndGetComponent<Image>("BG/TextInfo");
    }

    protected override void Start()
    {
        AddListenerOnClick(btn_freeGame, _ => freeGameAction?.Invoke());
        AddListenerOnClick(btn_ClassicGame, _ => classicGameAction?.Invoke());
        // Closed through the screen registry, so its observers (banner, back key) hear of it.
        AddListenerOnClick(btn_Close, _ => uIMgr.Close<UI_PopUp_EntranceGame>());
    }

    protected override void OnEnable() => TweenOpenUI();

    protected override void OnDisable() => CloseKillTween();

    public void ShowNoShuffle() => ShowFee(NoShufflePicture, DataCfg.NoShufflePriceOfAdmission);

    public void ShowLZ() => ShowFee(LZPicture, DataCfg.LZPriceOfAdmission);

    /// <summary>
    /// Needs the references found in Awake. Both parts change together, so a reused pop-up never
    /// pairs one mode's picture with the other's fee.
    /// </summary>
    private void ShowFee(string picture, int fee)
    {
        SetImage(textInfo, picture, false);
        num.Value = fee.ToString(CultureInfo.InvariantCulture);
    }

    public static void Register(Engine.Assets.AssetStore store)
    {
        store.RegisterSprite(NoShufflePicture, () => ModeLine("不洗牌模式"));
        store.RegisterSprite(LZPicture, () => ModeLine("癞子模式"));
        store.RegisterTemplate(UIManager.TemplatePath<UI_PopUp_EntranceGame>(), Build);
    }

    /// <summary>
    /// The text ends at x 560 of the 800 wide line because it is right-aligned in its box. The
    /// "num" label in Build is centred 300 right of the middle and 240 wide, so it starts at 400 +
    /// 300 - 120 = 580, which leaves a gap of 20 whatever the length of the mode name.
    /// </summary>
    private static SpriteRecipe ModeLine(string mode) => new(800, 90,
    [
        new TextShape(mode + "入场费", new RectF(0f, 0f, 560f, 90f), 52f, Palette.Cream, TextAlign.MiddleRight, Bold: true),
    ]);

    private static SceneObject Build()
    {
        // The object names below are the paths that Awake looks up; renaming one here means
        // changing it there.
        var root = UiBuild.Fill(UIManager.NameOf<UI_PopUp_EntranceGame>(), null);
        UiBuild.Picture(root, null, Palette.PopUpShade, raycast: true);
        var bg = UiBuild.Box("BG", root, Vector2.Zero, new Vector2(1000f, 560f));
        UiBuild.Picture(bg, PopUpArt.Panel, raycast: true);
        UiBuild.Picture(UiBuild.Box("Title", bg, new Vector2(0f, 280f), new Vector2(560f, 140f)), PopUpArt.NotEnoughTitle);
        var info = UiBuild.Box("TextInfo", bg, new Vector2(0f, 90f), new Vector2(800f, 90f));
        // A starting picture with an empty number; ShowFee replaces both.
        UiBuild.Picture(info, NoShufflePicture);
        UiBuild.Label(UiBuild.Box("num", info, new Vector2(300f, 0f), new Vector2(240f, 90f)), "", 64f, Palette.Gold, TextAlign.MiddleLeft,
            bold: true, outline: Palette.Umber);
        UiBuild.Label(UiBuild.Box("Hint", bg, new Vector2(0f, -20f), new Vector2(900f, 60f)), "金币不足，看一段视频可免费开局", 40f, Palette.Straw);
        UiBuild.Button("Btn_FreeGame", bg, new Vector2(-210f, -170f), new Vector2(340f, 110f), PopUpArt.VideoButton, "免费开局", 44f, Color.White);
        UiBuild.Button("Btn_ClassicGame", bg, new Vector2(210f, -170f), new Vector2(340f, 110f), PopUpArt.Button, "经典模式", 44f, Color.White);
        UiBuild.Picture(UiBuild.Box("Btn_Close", bg, new Vector2(480f, 260f), new Vector2(96f, 96f)), PopUpArt.Close, raycast: true);
        // Added after the children exist, so that Awake finds them however early it runs.
        root.GameObject.AddComponent<UI_PopUp_EntranceGame>();
        return root.GameObject;
    }
}
