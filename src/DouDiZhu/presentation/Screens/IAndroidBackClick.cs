namespace DouDiZhu.Presentation.Screens;

/// <summary>Hears every screen the registry opens (again) or closes, by screen name (the back-key service).</summary>
public interface IAndroidBackClick
{
    void AndroidOpenUI(string uiName);

    void AndroidCloseUI(string uiName);
}
