using DouDiZhu.Engine.Drawing;

namespace DouDiZhu.Lobby.Levels;

/// <summary>What one row of the level list shows: "LV." and the level, its two title pictures, the experience needed and the number's outline.</summary>
public sealed record UI_InfoParticularsListItemModel(string Lv, string TitleBG, string Title, string Grade, Color OutlineColor);
