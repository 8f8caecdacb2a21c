using System.Globalization;
using System.Numerics;
using DouDiZhu.Cards;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Tweening;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation;
using DouDiZhu.Foundation.Data;
using DouDiZhu.GameScreen.Cards;
using DouDiZhu.GameScreen.Table;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.GameScreen.Seats;

/// <summary>
/// What both seat views share: the avatar with its role, sex and faces, the bubble, the played-card row and the
/// result effect. Child paths are relative to <c>root</c>, the object the view's own paths start from.
/// </summary>
internal sealed class SeatParts
{
    public const float HeadSlide = 200f;
    public const float HeadSlideTime = 0.3f;

    private readonly UIBase owner;

    public SeatParts(UIBase owner, SceneObject root, string headPath, string seatPath, string outCardRootPath, string dialoguePath)
    {
        this.owner = owner;
        HeadRoot = Require(root, headPath);
        Head = HeadRoot.GetComponent<UI_Player_Head>() ?? throw new InvalidOperationException("The avatar has no portrait component.");
        HeadEffect = Require(root, seatPath + "HeadEffect");
        WinEffect = Require(root, seatPath + "WinEffect");
        GoldEffect = owner.FindAndGetComponent<Text>(root, seatPath + "Gold/Gold");
        Dialogue = Require(root, dialoguePath);
        DialogueFont = owner.FindAndGetComponent<Image>(root, dialoguePath + "/font");
        OutCardRoot = owner.FindAndGetComponent<RectTransform>(root, outCardRootPath);
        Spread = OutCardRoot.GameObject.GetComponent<UI_OutCardEffect>() ?? throw new InvalidOperationException("The played row has no spread.");
        Group = OutCardRoot.GameObject.RequireComponent<CanvasGroup>();
    }

    public SceneObject HeadRoot { get; }

    public UI_Player_Head Head { get; }

    public SceneObject HeadEffect { get; }

    public SceneObject WinEffect { get; }

    public Text GoldEffect { get; }

    public SceneObject Dialogue { get; }

    public Image DialogueFont { get; }

    public RectTransform OutCardRoot { get; }

    public UI_OutCardEffect Spread { get; }

    public CanvasGroup Group { get; }

    public List<SceneObject> outCardList { get; } = [];

    public bool IsDZ { get; set; }

    /// <summary>Hides the bubble, the win animation, the gold text and the head effect, and closes the role signs.</summary>
    public void HideSeatMarks()
    {
        Dialogue.SetActive(false);
        WinEffect.SetActive(false);
        GoldEffect.GameObject.SetActive(false);
        HeadEffect.SetActive(false);
        Head.CloseAllSign();
    }

    public void ShowBubble(string path)
    {
        Dialogue.SetActive(true);
        owner.SetImage(DialogueFont, path, true);
    }

    /// <summary>
    /// Fills the row with one played card per id, highest first; the wild cards (the first <paramref name="lzPokersID"/>
    /// count of the sorted ids) are drawn as the faces they stand for and labelled with their own face.
    /// </summary>
    public List<int> BuildRow(List<int> pokers, List<int>? lzPokersID, bool isDZ)
    {
        var ids = new List<int>(pokers);
        var wilds = lzPokersID != null ? new List<int>(lzPokersID) : [];
        ids.Sort((a, b) => b.CompareTo(a));
        var stand = new List<int>();
        var drawn = new List<int>();
        for (var k = 0; k < wilds.Count && k < ids.Count; k++)
        {
            stand.Add(ids[k]);
            drawn.Add(PokerTools.LZIDToPokerID(ids[k]));
            ids[k] = drawn[k];
        }
        ids.Sort((a, b) => b.CompareTo(a));
        var cursor = 0;
        UI_OutCard? last = null;
        foreach (var id in ids)
        {
            var go = owner.SetCloneObjectParent(OutCardRoot.GameObject, UI_OutCard.TemplatePath)
                ?? throw new InvalidOperationException("There is no played-card template.");
            var card = go.GetComponent<UI_OutCard>()!;
            card.SetOutCardImage(id);
            outCardList.Add(go);
            if (cursor < drawn.Count && id == drawn[cursor])
            {
                Debuger.Log("转换");
                card.SetOutCardImage(stand[cursor]);
                card.SetLZnumText(PokerTools.IdToFaceValueName(wilds[cursor]));
                cursor++;
            }
            last = card;
        }
        last?.IsShowDZTitle(isDZ);
        return ids;
    }

    public void DestroyRow()
    {
        var pool = owner.GameObject.Scene?.Host?.Pool;
        foreach (var go in outCardList)
        {
            pool?.GiveBack(go);
        }
        outCardList.Clear();
        Spread.EndOutCardEffect();
    }

    /// <summary>The win animation, the held face and the floating gold; <paramref name="action"/> of a winner 3 s later.</summary>
    public void ShowResultEffect(int num, bool isWin, bool isDZ, Action? action)
    {
        if (isWin)
        {
            WinEffect.GetComponent<TableAnimation>()?.Play(isDZ ? "dizhusheng" : "nongminsheng", loop: false);
        }
        Debuger.Log("结算" + IsDZ + "," + num);
        if (num > 0)
        {
            Head.ShowXiao();
        }
        else
        {
            Head.ShowKu();
        }
        Head.isUpdateHeadAnimation = false;
        var gold = GoldEffect.GameObject;
        gold.SetActive(true);
        GoldEffect.Value = num > 0 ? "+" + num.ToString(CultureInfo.InvariantCulture) : num.ToString(CultureInfo.InvariantCulture);
        var rect = RectTransform.Of(gold);
        rect.AnchoredPosition = Vector2.Zero;
        var tweens = owner.GameObject.Scene!.Host!.Tweens;
        tweens.Sequence(rect)
            .Append(rect.TweenAnchorPosY(50f, 2f).SetEase(Ease.OutSine))
            .AppendCallback(() => gold.SetActive(false))
            .AppendInterval(1f)
            .AppendCallback(() =>
            {
                WinEffect.SetActive(false);
                if (isWin)
                {
                    action?.Invoke();
                }
            });
    }

    /// <summary>The role display: the head effect for a new landlord (when <paramref name="withEffect"/>), the portraits and sign of the role.</summary>
    public void SetRole(bool isDZ, bool withEffect)
    {
        IsDZ = isDZ;
        if (withEffect && isDZ)
        {
            HeadEffect.SetActive(true);
        }
        if (isDZ)
        {
            Head.SetLanlordWork();
            Head.ShowLandlordSign();
        }
        else
        {
            Head.SetFarmerWork();
            Head.ShowFarmerSign();
        }
    }

    public void SetHeadSex(HeadSex headSex)
    {
        if (headSex == HeadSex.Nv)
        {
            Head.SetNvSex();
        }
        else
        {
            Head.SetNanSex();
        }
    }

    /// <summary>The avatar slides in from <paramref name="fromOffset"/> to where it stands, as a farmer with the idle face.</summary>
    public void SlideHeadIn(float fromOffset)
    {
        Head.isUpdateHeadAnimation = false;
        Head.SetFarmerWork();
        var rect = RectTransform.Of(HeadRoot);
        rect.KillTweens(complete: true);
        var end = rect.AnchoredPosition.X;
        rect.AnchoredPosition = rect.AnchoredPosition with { X = end + fromOffset };
        HeadRoot.SetActive(true);
        rect.TweenAnchorPosX(end, HeadSlideTime).SetTarget(rect);
    }

    public Vector2 HeadPosition() => RectTransform.Of(HeadRoot).Position;

    private static SceneObject Require(SceneObject root, string path) =>
        root.Find(path) ?? throw new InvalidOperationException($"'{root.Name}' has no child '{path}'.");
}
