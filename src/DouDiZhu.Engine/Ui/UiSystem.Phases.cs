using DouDiZhu.Engine.Input;
using DouDiZhu.Engine.Scenes;

namespace DouDiZhu.Engine.Ui;

public sealed partial class UiSystem
{
    /// <summary>Replays the frame's pointer events in order (so a press and release in one frame still click), then typing.</summary>
    private sealed class InputPhase(UiSystem ui) : IFrameSystem
    {
        public void RunFrame(GameHost host)
        {
            var input = host.Input;
            var events = input.PointerEvents;
            var held = ui.wasDown;
            for (var i = 0; i < events.Count; i++)
            {
                held = events[i].Kind switch
                {
                    PointerEventKind.Down => true,
                    PointerEventKind.Up => false,
                    _ => held,
                };
                ui.ProcessPointer(events[i].Position, held);
            }
            // Once more at rest: things may have moved under a still pointer, and the wheel is per frame.
            ui.ProcessPointer(input.PointerPosition, input.IsPointerHeld, input.WheelDelta);
            ui.ProcessTyped(input.TypedText);
            var keys = input.KeysPressed;
            for (var i = 0; i < keys.Count; i++)
            {
                if (keys[i] == Key.Backspace)
                {
                    ui.ProcessTyped("\b");
                }
                else if (keys[i] == Key.Enter)
                {
                    ui.ProcessTyped("\n");
                }
            }
        }
    }

    private sealed class RenderPhase(UiSystem ui) : IFrameSystem
    {
        public void RunFrame(GameHost host)
        {
            ui.Layout();
            ui.Render(host.Surface);
        }
    }
}
