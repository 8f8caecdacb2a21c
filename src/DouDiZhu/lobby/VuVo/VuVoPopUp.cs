using System.Globalization;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Lobby.Reward;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.Lobby.VuVo;

/// <summary>
/// What the blessing-card, money-tree and invitation pop-ups share: the opening slide, "Btn_Close", the "Notice" line
/// that says what is happening (said large on "Alone" while no contents show), and the count of openings that lets an
/// answer for an earlier opening be dropped.
/// </summary>
public abstract class VuVoPopUp : UIBase
{
    private Text notice = null!;
    private SceneObject alone = null!;
    private Text aloneText = null!;

    /// <summary>Raised by every opening and closing: an answer tagged with another value belongs to an opening that is over.</summary>
    protected int Opening { get; private set; }

    /// <summary>What the screen says about what is happening, on the notice line or alone.</summary>
    public string Notice { get; private set; } = "";

    protected sealed override void Awake()
    {
        notice = FindAndGetComponent<Text>("BG/Notice");
        alone = FindChild("BG/Alone")!;
        aloneText = FindAndGetComponent<Text>("BG/Alone/Text");
        FindParts();
    }

    protected sealed override void Start()
    {
        AddListenerOnClick(FindChild("BG/Btn_Close")!, _ => uIMgr.CloseUI(GameObject.Name));
        Listen();
    }

    protected sealed override void OnEnable()
    {
        TweenOpenUI();
        Opening++;
        SetActive(alone, false);
        Opened();
    }

    protected sealed override void OnDisable()
    {
        CloseKillTween();
        Opening++;
        Closed();
    }

    /// <summary>Finds the screen's own parts, once.</summary>
    protected abstract void FindParts();

    /// <summary>Hooks the screen's own buttons, once.</summary>
    protected abstract void Listen();

    /// <summary>Fills the screen and sends its requests, at each opening.</summary>
    protected abstract void Opened();

    protected virtual void Closed()
    {
    }

    protected void Say(string text)
    {
        Notice = text;
        SetText(notice, text);
    }

    /// <summary>Says <paramref name="text"/> where the contents would stand, while none of them show.</summary>
    protected void SayAlone(string text)
    {
        Say("");
        Notice = text;
        SetText(aloneText, text);
        SetActive(alone, true);
    }

    /// <summary>Some contents show: the plate goes, and with it a loading notice.</summary>
    protected void ShowContents(string loading)
    {
        SetActive(alone, false);
        ClearLoading(loading);
    }

    /// <summary>Clears the notice when it still says <paramref name="loading"/>, leaving any later message.</summary>
    protected void ClearLoading(string loading)
    {
        if (Notice == loading)
        {
            Say("");
        }
    }

    /// <summary>Credits <paramref name="gold"/> to the player and shows it in the reward pop-up.</summary>
    protected void Pay(int gold)
    {
        gameData.playerInfoData.AddGold(gold);
        uIMgr.Open<UI_Congratulate>().ShowGold(gold, false, false);
    }

    protected static string Digits(int value) => value.ToString(CultureInfo.InvariantCulture);
}
