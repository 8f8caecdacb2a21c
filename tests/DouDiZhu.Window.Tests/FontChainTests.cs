using System.Numerics;
using DouDiZhu.Engine.Raylib;
using DouDiZhu.Engine.Scenes;

namespace DouDiZhu.Window.Tests;

/// <summary>The font chain in a real window: characters outside the first CJK atlas are added on demand.</summary>
[Collection(OwnWindowCollection.Name)]
public class FontChainTests
{
    private const string Rare = "龘齉 Dou"; // neither ideograph is among the pre-loaded characters
    private const int PrivateUse = 0x10FFFD; // no font has it

    [DisplayFact]
    public void Characters_outside_the_atlas_are_added_once_and_measure_the_same_before_and_after()
    {
        var probe = new Probe();
        using var host = new GameHost();
        host.AddSystem(FramePhase.Render, probe);
        var window = new RaylibWindow(new WindowSettings());
        probe.Window = window;

        window.Run(host);

        Assert.Equal(3, probe.Frames);
        Assert.Equal(probe.Before.X, probe.After.X, 2);
        Assert.Equal(1.2f * 40f, probe.After.Y, 3);
        Assert.True(probe.DrawableAfter, "the rare ideographs are still missing after the refresh");
        Assert.Equal(2, probe.Builds); // the first load and one rebuild, though the text was measured every frame
        Assert.Equal(0f, probe.MissingWidth);
    }

    private sealed class Probe : IFrameSystem
    {
        public RaylibWindow? Window { get; set; }

        public int Frames { get; private set; }

        public Vector2 Before { get; private set; }

        public Vector2 After { get; private set; }

        public bool DrawableAfter { get; private set; }

        public int Builds { get; private set; }

        public float MissingWidth { get; private set; } = -1f;

        public void RunFrame(GameHost host)
        {
            var fonts = (FontChain)host.TextMeasurer;
            Frames++;
            var size = fonts.Measure(Rare, 40f);
            var missing = fonts.Measure(char.ConvertFromUtf32(PrivateUse), 40f).X;
            if (Frames == 1)
            {
                Before = size;
                return;
            }
            After = size;
            DrawableAfter = fonts.CanDraw('龘') && fonts.CanDraw('齉');
            Builds = fonts.CjkAtlasBuilds;
            MissingWidth = missing;
            if (Frames == 3)
            {
                Window!.RequestClose();
            }
        }
    }
}
