using DouDiZhu.Foundation.Core;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Players;

namespace DouDiZhu.Match;

/// <summary>
/// One table mode as the match runs it: its screen, its match container, its codes in the uploaded match record and
/// the states it starts, redeals and resumes in. Each mode registers one; a mode without it cannot be started.
/// </summary>
public abstract class MatchMode : ModeRegistration
{
    /// <summary>The name of the mode's table screen.</summary>
    public string ScreenName =>
        Facts.TableScreen ?? throw new InvalidOperationException($"The {Model} mode names no table screen.");

    /// <summary>The mode's code in the uploaded match record; null leaves the code as it was.</summary>
    public abstract string? RecordCode { get; }

    /// <summary>The bit of the server's record mask that asks for the mode's matches; 0 when any mask asks for them.</summary>
    public abstract int UploadBit { get; }

    /// <summary>A restored match around its saved seat records.</summary>
    public abstract GameInfo NewGameInfo(IUIPlayer?[] views, PlayerInfo[] seats);

    /// <summary>The first state when the mode is picked: the table waits for the start button.</summary>
    public abstract IState NewWaitDeal();

    /// <summary>The deal-again prop's redeal.</summary>
    public abstract IState NewAgainDeal();

    public abstract IState NewDeal();

    public abstract IState NewCallDZ(int bidder);

    public abstract IState NewBeDoubled();

    /// <summary>The play state of a restored match.</summary>
    public abstract IState NewResumedPlay();

    /// <summary>A saved match of the mode was rebuilt on <paramref name="screen"/>, before it continues.</summary>
    public virtual void Resumed(Screens.IMatchTable screen)
    {
    }

    /// <summary>What follows the landlord cards: the doubling offer, in the wild-card mode first the earth wild face.</summary>
    public virtual IState NewAfterLandlordCards() => NewBeDoubled();

    /// <summary>The reveal of a wild face; only the wild-card mode has one.</summary>
    public virtual IState NewWildReveal(LZModel lZModel) =>
        throw new InvalidOperationException($"The {Model} mode has no wild cards to reveal.");
}
