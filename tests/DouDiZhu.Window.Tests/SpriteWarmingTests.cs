using System.Numerics;
using DouDiZhu.Boot;
using DouDiZhu.Desktop;
using DouDiZhu.Engine.Raylib;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Storage;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.Window.Tests;

/// <summary>
/// The booted game in its window: a still lobby rasterises the game's sprites and builds the table's template ahead, so
/// a match entered after it draws its table and its result without making a sprite or building the table in a frame.
/// </summary>
[Collection(OwnWindowCollection.Name)]
public sealed class SpriteWarmingTests
{
    private const string TablePath = UIManager.PATHBASE + TemplateStr.UIGame;

    private static readonly int TablesAhead = LoadingRoot.Preloads.Single(static p => p.Folder + p.Name == TablePath).Copies;

    [DisplayFact]
    public void A_match_entered_after_a_still_lobby_makes_no_sprite_and_builds_no_table_while_it_plays()
    {
        var data = Path.Combine(Path.GetTempPath(), $"doudizhu-warm-{Guid.NewGuid():N}");
        try
        {
            var window = new RaylibWindow(new WindowSettings { LogicalSize = new Vector2(1920, 1080) });
            using var host = new GameHost { ScreenSize = new Vector2(1280, 720) };
            using var servers = DesktopBoot.Start(host, window, StartupFiles.OpenDataFolder(new DataFolder(data)));
            ReturningPlayer.Join(host);
            var match = new MatchAfterWarming(window, new Autoplayer([GameModel.Classics], null, window.TakeScreenshot, window.RequestClose));
            host.AddSystem(FramePhase.Render, match);
            window.FrameTimed = time => match.Count(host, time);
            window.Run(host);

            Assert.True(match.Warmed, "the still lobby did not rasterise the sprites within the time limit");
            Assert.True(match.TableFrames > 0, "the match was not played");
            Assert.True(match.SpritesMadeAtTable == 0, $"the table made {match.SpritesMadeAtTable} sprites in its frames");
            Assert.Equal(TablesAhead, match.TablesWhenWarmed);
            Assert.Equal(TablesAhead, host.Pool.MadeCount(TablePath));
        }
        finally
        {
            if (Directory.Exists(data))
            {
                Directory.Delete(data, recursive: true);
            }
        }
    }

    /// <summary>Leaves the lobby still until the window has warmed its sprites, then lets the autoplayer play.</summary>
    private sealed class MatchAfterWarming(RaylibWindow window, Autoplayer autoplayer) : IFrameSystem
    {
        private const double TimeLimit = 120.0;

        public bool Warmed { get; private set; }

        public int TableFrames { get; private set; }

        public int SpritesMadeAtTable { get; private set; }

        /// <summary>The table template's clones the pool held once the lobby had warmed.</summary>
        public int TablesWhenWarmed { get; private set; }

        public void RunFrame(GameHost host)
        {
            if (Warmed)
            {
                autoplayer.RunFrame(host);
                return;
            }
            Warmed = host.FindActiveByName("UILobby") != null && !window.IsWarmingSprites;
            TablesWhenWarmed = host.Pool.MadeCount(TablePath);
            if (!Warmed && host.Time.UnscaledTime > TimeLimit)
            {
                window.RequestClose();
            }
        }

        /// <summary>The frames from the table's first to its result's, which still draws the table behind it.</summary>
        public void Count(GameHost host, WindowFrameTime time)
        {
            if (host.FindActiveByName("UIGame 1") != null)
            {
                TableFrames++;
                SpritesMadeAtTable += time.SpritesMade;
            }
        }
    }
}
