namespace DouDiZhu.GameScreen.Seats;

public sealed partial class UI_Player
{
    /// <summary>
    /// The doubling offer on the turn panel. Until the doubling panel with its countdown is on the screen, an offer
    /// is answered at once as declined, so the match goes on.
    /// </summary>
    public void ShowBeDoubledButton(bool isActiveNo, bool isActiveBe, Action? NoAction, Action? BeAction)
    {
        if (isActiveNo && isActiveBe)
        {
            SetActive(btn_pass!.Parent, false);
            SetActive(btn_hit!.Parent, false);
            SetActive(btn_playCard!.Parent, false);
        }
        else if (isActiveBe)
        {
            SetActive(btn_pass!.Parent, false);
            SetActive(btn_hit!.Parent, false);
        }
        if (!isActiveNo && !isActiveBe)
        {
            return;
        }
        NoAction?.Invoke();
    }

    /// <summary>Stops the doubling panel's buttons when a play is made.</summary>
    private void StopDoublingButtons()
    {
    }
}
