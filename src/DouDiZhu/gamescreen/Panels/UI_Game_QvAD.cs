using DouDiZhu.Engine.Scenes;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.GameScreen.Panels;

/// <summary>
/// The promo picture next to the start button. Its address comes from the ad service, which has none on a
/// desktop, so the picture stays hidden; the widget keeps its switch so the screen can show and hide it alike.
/// </summary>
public sealed class UI_Game_QvAD : UIBase
{
    private SceneObject? _rawImage;
    private bool _isActive;

    public bool IsWanted => _isActive;

    protected override void Awake()
    {
        _rawImage = FindChild("RawImage");
        SetActive(_rawImage, false);
    }

    public void SetAdImageActive(bool isActive)
    {
        SetActive(_rawImage, false);
        _isActive = isActive;
    }
}
