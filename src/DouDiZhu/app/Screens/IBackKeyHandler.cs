namespace DouDiZhu.App.Screens;

/// <summary>A screen whose own back or close button the back key presses (the puzzle screens), as if it were tapped.</summary>
public interface IBackKeyHandler
{
    void OnBackKeyDown();
}
