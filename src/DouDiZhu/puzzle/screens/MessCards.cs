using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.GameScreen.Cards;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Puzzle.Service;

namespace DouDiZhu.Puzzle.Screens;

/// <summary>Face-up cards of the puzzle screens, taken from the shared pool under a row and given back to it.</summary>
internal static class MessCards
{
    public static SceneObject Take(UIBase owner, RectTransform row, int id)
    {
        var go = owner.SetCloneObjectParent(row.GameObject, UI_OutCard.TemplatePath)
            ?? throw new InvalidOperationException("There is no played-card template.");
        go.GetComponent<UI_OutCard>()!.SetOutCardImage(id);
        return go;
    }

    public static void GiveBack(GameHost host, List<SceneObject> cards)
    {
        foreach (var card in cards)
        {
            host.Pool.GiveBack(card);
        }
        cards.Clear();
    }
}
