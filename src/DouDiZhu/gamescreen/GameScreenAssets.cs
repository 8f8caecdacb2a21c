using DouDiZhu.Engine.Assets;
using DouDiZhu.GameScreen.Art;
using DouDiZhu.GameScreen.Cards;
using DouDiZhu.GameScreen.Readings;
using DouDiZhu.GameScreen.Template;

namespace DouDiZhu.GameScreen;

/// <summary>Registers the match screen's template, its pooled card pieces (the chooser's small card among them) and its pictures with the asset store.</summary>
public static class GameScreenAssets
{
    public static void Register(AssetStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        TableArt.Register(store);
        store.RegisterTemplate(UIGameTemplate.Path, UIGameTemplate.Build);
        store.RegisterTemplate(UI_Poker.TemplatePath, CardTemplates.HandCard);
        store.RegisterTemplate(UI_OutCard.TemplatePath, CardTemplates.PlayedCard);
        store.RegisterTemplate(UI_PokerBack.TemplatePath, CardTemplates.CardBack);
        store.RegisterTemplate(UI_HintPoker.TemplatePath, HintPokerTemplate.Card);
    }
}
