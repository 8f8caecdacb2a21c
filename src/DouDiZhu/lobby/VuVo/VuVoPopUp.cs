using System.Globalization;
using DouDiZhu.App.Screens;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Lobby.Reward;

namespace DouDiZhu.Lobby.VuVo;

/// <summary>
/// What the blessing-card, money-tree and invitation pop-ups share: the opening slide, "Btn_Close", the "Notice" line
/// that says what is happening, and the count of openings that lets an answer for an earlier opening be dropped.
/// </summary>
public abstract class VuVoPopUp : UIBase
{
    private Text notice = null!;

    /// <summary>Raised by every opening and closing: an answer tagged with another value belongs to an opening that is over.</summary>
    protected int Opening { get; private set; }

    /// <summary>What the notice line says.</summary>
    public string Notice => notice.Value;

    protected sealed override void Awake()
    {
        notice = FindAndGetComponent<Text>("BG/Notice");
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

    protected void Say(string text) => SetText(notice, text);

    /// <summary>Clears the notice when it still says <paramref name="loading"/>, leaving any later message.</summary>
    protected void ClearLoading(string loading)
    {
        if (notice.Value == loading)
        {
            SetText(notice, "");
        }
    }

    /// <summary>Credits <paramref name="gold"/> to the player and shows it in the reward pop-up.</summary>
    protected void Pay(int gold)
    {
        gameData.playerInfoData.AddGold(gold);
        uIMgr.OpenUI(UI_Congratulate.ScreenName, true);
        ((UI_Congratulate)uIMgr.GetUI(UI_Congratulate.ScreenName)).ShowGold(gold, false, false);
    }

    protected static string Digits(int value) => value.ToString(CultureInfo.InvariantCulture);
}
