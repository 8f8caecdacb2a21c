using DouDiZhu.Engine.Scenes;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Puzzle.Service;

namespace DouDiZhu.Puzzle.Screens;

/// <summary>
/// The small windows of the puzzle mode: a close button "BG/Btn_Close" where the template has one, the opening
/// drop-in of "BG" each time shown, and the subclass's look-ups, showing and hiding work.
/// </summary>
public abstract class UI_MessHint : UIBase
{
    protected SceneObject? btn_close;

    protected override void Awake()
    {
        btn_close = FindChild("BG/Btn_Close");
        if (btn_close != null)
        {
            AddListenerOnClick(btn_close, _ => OnBtnCloseClick());
        }
        DoCreateFunc();
    }

    protected override void OnEnable()
    {
        TweenOpenUI();
        DoEnableFunc();
    }

    protected override void OnDisable()
    {
        CloseKillTween();
        DoDisableFunc();
    }

    /// <summary>Closes the pop-up when it has a close button; the back key calls it too.</summary>
    public void OnBtnCloseClick()
    {
        if (btn_close != null)
        {
            CloseSelf();
        }
    }

    protected abstract void DoCreateFunc();

    protected abstract void DoEnableFunc();

    protected abstract void DoDisableFunc();

    protected void CloseSelf() => uIMgr.CloseUI(GameObject.Name);
}
