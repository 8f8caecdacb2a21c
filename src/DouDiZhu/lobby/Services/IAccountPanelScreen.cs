namespace DouDiZhu.Lobby.Services;

/// <summary>The login screen ("UILogin") as the profile opens it: showing its account panel.</summary>
public interface IAccountPanelScreen
{
    void OpenAccountPanel();
}
