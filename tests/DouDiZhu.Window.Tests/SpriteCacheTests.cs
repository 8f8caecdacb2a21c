/*
 * Renders in a real window whose recipe lookup reads a dictionary that the frame itself fills, so
 * one sprite is warmed before and after its recipe exists.
 */
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Raylib;
using DouDiZhu.Engine.Scenes;

namespace DouDiZhu.Window.Tests;

/// <summary>The window's sprite textures, warmed ahead of their first draw.</summary>
[Collection(OwnWindowCollection.Name)]
public class SpriteCacheTests
{
    [DisplayFact]
    public void A_sprite_warmed_before_its_picture_exists_makes_nothing_then_is_made_once_its_recipe_comes()
    {
        var recipes = new Dictionary<string, SpriteRecipe>();
        using var host = new GameHost();
        var window = new RaylibWindow(new WindowSettings()) { Recipes = path => recipes.GetValueOrDefault(path) };
        var warmed = new List<bool>();
        // No count can be -1, so a run in which the frame never came fails the last assert.
        var made = -1;
        host.AddSystem(FramePhase.Render, new FrameStep(h =>
        {
            var surface = (RaylibDrawSurface)h.Surface;
            warmed.Add(surface.Warm("late"));
            recipes["late"] = new SpriteRecipe(8, 8, [new RoundedRectShape(new RectF(0, 0, 8, 8), 0f, Color.White)]);
            warmed.Add(surface.Warm("late"));
            // The sprite is already made by now, so this call returns false and the count read
            // next stays at 1.
            warmed.Add(surface.Warm("late"));
            made = surface.SpritesMade;
            window.RequestClose();
        }));

        window.Run(host);

        Assert.Equal([false, true, false], warmed);
        Assert.Equal(1, made);
    }
}
