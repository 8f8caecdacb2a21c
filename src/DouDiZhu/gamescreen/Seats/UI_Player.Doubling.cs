/*
 * Runs the doubling offer inside the turn panel. ShowBeDoubledButton hides the ordinary turn
 * buttons that would clash with the offer, then passes both answers to the doubling panel, which
 * is looked up once under playAHandRoot and kept.
 */
using DouDiZhu.GameScreen.Doubling;

namespace DouDiZhu.GameScreen.Seats;

public sealed partial class UI_Player
{
    private UI_Game_BeDoubled? game_BeDoubled;

    private UI_Game_BeDoubled? BeDoubled => game_BeDoubled ??= playAHandRoot!.GetComponentInChildren<UI_Game_BeDoubled>(includeInactive: true);

    /// <summary>The doubling offer on the turn panel; the doubling panel runs the countdown and answers.</summary>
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
        var panel = BeDoubled;
        panel?.ShowDoubledButton(isActiveNo, isActiveBe);
        // With neither answer on offer the panel only goes back to its place; no countdown starts.
        if (!isActiveNo && !isActiveBe)
        {
            panel?.RecoverGameBeDoublePosition();
            return;
        }
        // Without a doubling panel nobody could answer, so the refusal is reported at once.
        if (panel == null)
        {
            NoAction?.Invoke();
            return;
        }
        // The countdown also receives the seconds the landlord cards still stay raised, 0 when
        // none are.
        panel.StartShowTime(NoAction!, BeAction!, LandlordCardsSettle);
        playAHandRoot!.SetActive(true);
    }

    private void StopDoublingButtons() => BeDoubled?.StopAllButton();
}
