/*
 * Chooses and runs the show for a played card type: a pooled clone, a sound, a vibration, or a mix
 * of these. ShowEffectPokerType turns the seat's canvas position into table units and hands
 * straights, bombs and rockets to their own methods, which place clones through PlaceOnTable.
 * Bombs and rockets also drive the caller's callbacks: addBet at once, actionFinish after the
 * flight, whether or not a clone could be had.
 */
using System.Numerics;
using DouDiZhu.Cards;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Tweening;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Layout;

namespace DouDiZhu.GameScreen.Effects;

public sealed partial class EffectManager
{
    /// <summary>The bomb's flight to the table centre.</summary>
    public const float BombFlight = 0.5f;

    /// <summary>From the rocket's launch to its blast.</summary>
    public const float RocketFlight = 1f;

    /// <summary>The card-type effect of a play without callbacks (the puzzle mode's plays).</summary>
    public void ShowEffectPokerType(PokerType pokerType, Vector2 playerPos) => ShowEffectPokerType(pokerType, playerPos, null, null);

    /// <summary>
    /// The card-type effect of a play at <paramref name="playerPos"/> (a canvas position). A bomb or rocket calls
    /// <paramref name="addBet"/> inside this call and <paramref name="actionFinish"/> when it lands (0.5 s for a bomb,
    /// 1 s for a rocket); every other type calls neither.
    /// </summary>
    public void ShowEffectPokerType(PokerType pokerType, Vector2 playerPos, Action? actionFinish, Action? addBet)
    {
        var table = TablePlane.FromCanvas(playerPos, CanvasSize);
        switch (pokerType)
        {
            case PokerType.DanShun:
                ShowStraight(TemplateStr.ShunZiNew, table);
                Sound?.PlayShunSound();
                break;
            case PokerType.ShuangShun:
                ShowStraight(TemplateStr.LianDuiNew, table);
                Sound?.PlayShunSound();
                VibratePhone(1);
                break;
            // The plane ignores the seat's position and stays where its template puts it.
            case PokerType.SanShun or PokerType.FeiJi or PokerType.FeiJiChiBang:
                CloneEffectInScenes(TemplateStr.Plane);
                Sound?.PlayPlaneSound();
                VibratePhone(1);
                break;
            case PokerType.SiDaiEr:
                VibratePhone(1);
                break;
            case PokerType.ZhaDan:
                ShowBomb(table, actionFinish, addBet);
                break;
            case PokerType.HuoJian:
                ShowRocket(actionFinish, addBet);
                break;
        }
    }

    private Vector2 CanvasSize => RunningHost.Ui.LogicalSize;

    private void ShowStraight(string name, Vector2 table)
    {
        var clone = CloneEffectInScenes(name);
        if (clone == null)
        {
            return;
        }
        var rect = RectTransform.Of(clone);
        PlaceOnTable(rect, table);
        // Read back in table units, because the limits of 0.1 on either side of the centre are in
        // those units, not canvas ones.
        var x = TablePlane.FromCanvas(rect.Position, CanvasSize).X;
        // Only the seat in the middle of the table gets the larger banner.
        rect.LocalScale = new Vector3(x > -0.1f && x < 0.1f ? 0.8f : 0.65f);
    }

    /// <summary>
    /// Runs the bomb's flight and its blast as one tween sequence, whose completion is the landing.
    /// </summary>
    private void ShowBomb(Vector2 table, Action? actionFinish, Action? addBet)
    {
        var blast = CloneEffectInScenes(TemplateStr.ZhaDan2);
        if (blast != null)
        {
            PlaceOnTable(RectTransform.Of(blast), new Vector2(0f, 1.5f));
            // Taken and placed now but kept hidden until the bomb lands.
            blast.SetActive(false);
        }
        var bomb = CloneEffectInScenes(TemplateStr.ZhaDan1);
        var tweens = RunningHost.Tweens;
        var sequence = tweens.Sequence();
        addBet?.Invoke();
        if (bomb == null)
        {
            // Without a bomb clone an empty wait of the same length keeps the sequence going, so
            // actionFinish still comes after 0.5 s.
            sequence.AppendInterval(BombFlight);
        }
        else
        {
            bomb.SetActive(true);
            var rect = RectTransform.Of(bomb);
            PlaceOnTable(rect, table);
            var size = CanvasSize;
            sequence.Append(rect.TweenPositionX(TablePlane.ToCanvas(Vector2.Zero, size).X, BombFlight));
            // Joined to the x tween, so both run together for 0.5 s. A start below y 1 gives an
            // arc: from y 0.5 the bomb rises to 2 in 0.25 s and returns to 0.5 in the next 0.25 s.
            // A higher start drops to y 0, slowly at first and then fast.
            sequence.Join(table.Y < 1f
                ? rect.TweenPositionY(TablePlane.ToCanvas(new Vector2(0f, 2f), size).Y, BombFlight / 2f).SetLoops(2, LoopType.Yoyo)
                : rect.TweenPositionY(TablePlane.ToCanvas(Vector2.Zero, size).Y, BombFlight).SetEase(Ease.InQuart));
        }
        // The callback runs before the sound and the shake. Either clone may have been destroyed
        // during the flight, so each is checked before it is touched.
        sequence.OnComplete(() =>
        {
            actionFinish?.Invoke();
            Sound?.PlayBombSound();
            if (bomb is { IsDestroyed: false })
            {
                RunningHost.Pool.GiveBack(bomb, cacheLimit: 0);
            }
            Vibrate(25, 25);
            if (blast is { IsDestroyed: false })
            {
                blast.SetActive(true);
            }
        });
    }

    /// <summary>
    /// The rocket clone is only decoration here: the blast is timed by a separate task, so the
    /// callbacks, sound and shake do not depend on it.
    /// </summary>
    private void ShowRocket(Action? actionFinish, Action? addBet)
    {
        Sound?.PlayRocketSound();
        if (CloneEffectInScenes(TemplateStr.HuoJian) is { } rocket)
        {
            PlaceOnTable(RectTransform.Of(rocket), new Vector2(0f, 1f));
        }
        addBet?.Invoke();
        StartTask(DealyTime(RocketFlight, () =>
        {
            actionFinish?.Invoke();
            Sound?.PlayRocketBombSound();
            Vibrate(70, 150);
        }));
    }

    /// <summary>
    /// Uses the same canvas size as the FromCanvas calls, so a position converted to table units
    /// and back lands on the same spot.
    /// </summary>
    private void PlaceOnTable(RectTransform rect, Vector2 table) => rect.Position = TablePlane.ToCanvas(table, CanvasSize);
}
