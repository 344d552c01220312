/*
 * Translates SDL's window events into calls on a world's Input, and tells the system's input
 * method where the focused text field is. Each frame GameWindow passes the waiting events to Take,
 * sets Scale, steps the world and then calls FollowFocus, so that a focus changed by the step is
 * seen at once. Density links the two coordinate systems: positions are multiplied by it on the
 * way in, and the field's area is divided by it on the way out.
 */
using SDL;
using static SDL.SDL3;

namespace Sixfold.Desktop;

/// <summary>Hands the window's events to a world's input, in their order, so that no click is lost between frames.</summary>
sealed unsafe class WindowInput
{
    /// <summary>
    /// Keys missing here are ignored by Take. Typed characters do not depend on this table, since
    /// they arrive as text input events.
    /// </summary>
    static readonly Dictionary<SDL_Keycode, Key> Keys = new()
    {
        [SDL_Keycode.SDLK_BACKSPACE] = Key.Backspace,
        [SDL_Keycode.SDLK_DELETE] = Key.Delete,
        [SDL_Keycode.SDLK_LEFT] = Key.Left,
        [SDL_Keycode.SDLK_RIGHT] = Key.Right,
        [SDL_Keycode.SDLK_UP] = Key.Up,
        [SDL_Keycode.SDLK_DOWN] = Key.Down,
        [SDL_Keycode.SDLK_HOME] = Key.Home,
        [SDL_Keycode.SDLK_END] = Key.End,
        [SDL_Keycode.SDLK_RETURN] = Key.Enter,
        [SDL_Keycode.SDLK_KP_ENTER] = Key.Enter,
        [SDL_Keycode.SDLK_TAB] = Key.Tab,
        [SDL_Keycode.SDLK_ESCAPE] = Key.Escape,
        [SDL_Keycode.SDLK_A] = Key.A,
        [SDL_Keycode.SDLK_C] = Key.C,
        [SDL_Keycode.SDLK_V] = Key.V,
        [SDL_Keycode.SDLK_X] = Key.X,
    };

    readonly SDL_Window* window;
    readonly Input input;
    /// <summary>
    /// The field's place as last told to SDL, in window units; null while no field has the focus.
    /// </summary>
    SDL_Rect? textArea;

    public WindowInput(SDL_Window* window, Input input)
    {
        this.window = window;
        this.input = input;
        // A null from the clipboard becomes empty text, so Input needs no null check.
        input.ReadClipboard = () => SDL_GetClipboardText() ?? "";
        input.WriteClipboard = text => SDL_SetClipboardText(text);
    }

    /// <summary>The pixels that the world is drawn in to each of the window's own pixels.</summary>
    public float Scale { get; set; } = 1;

    /// <summary>The world's pixels to each of the window's own units.</summary>
    float Density => SDL_GetWindowPixelDensity(window) * Scale;

    /// <summary>
    /// Runs before the frame's Scale is set, so positions use the one from the frame before. Events
    /// without a case, such as other mouse buttons, are dropped.
    /// </summary>
    public void Take(in SDL_Event happened)
    {
        switch (happened.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                // SDL gives window units. At a pixel density of 2, a window 640 units high has
                // 1280 pixels; drawn at a height of 640, Scale is 0.5 and Density 1, so (100, 50)
                // stays as it is. Drawn at full size, it becomes (200, 100).
                input.PointerMove(new Vector2(happened.motion.x, happened.motion.y) * Density);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                input.PointerDown(new Vector2(happened.button.x, happened.button.y) * Density);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                input.PointerUp(new Vector2(happened.button.x, happened.button.y) * Density);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE:
                input.PointerLeave();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                // Vertical motion wins. A purely sideways turn is negated, so one step right (x =
                // 1) gives -1, the same as one step down.
                input.Wheel(happened.wheel.y != 0 ? happened.wheel.y : -happened.wheel.x);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when Keys.TryGetValue(happened.key.key, out var key):
                input.KeyDown(key, Modifiers(happened.key.mod));
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                input.Type(happened.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                // GameWindow's hint makes the program show unfinished input method text itself, so
                // it is handed on here.
                input.Compose(happened.edit.GetText() ?? "");
                break;
        }
    }

    /// <summary>Keeps the input method on, and its candidates beside the field, only while a field has the focus.</summary>
    public void FollowFocus()
    {
        // The way back from the world's pixels: at a Density of 2, a field at (300, 200) is told
        // to SDL as (150, 100), with fractions cut off.
        SDL_Rect? wanted = input.TextArea is { } area
            ? new SDL_Rect
            {
                x = (int)(area.Min.X / Density),
                y = (int)(area.Min.Y / Density),
                w = (int)(area.Size.X / Density),
                h = (int)(area.Size.Y / Density),
            }
            : null;
        // With no earlier area the left side is a pair of nulls, which differs from every place,
        // so a newly focused field always starts text input.
        if (wanted is { } place && (textArea?.x, textArea?.y) != (place.x, place.y))
        {
            SDL_SetTextInputArea(window, &place, 0);
            SDL_StartTextInput(window);
        }
        else if (wanted is null && textArea != null)
            SDL_StopTextInput(window);
        // Stored on every path, so that an unmoved field or a lasting lack of focus causes no
        // further SDL calls.
        textArea = wanted;
    }

    static KeyModifiers Modifiers(SDL_Keymod held)
    {
        // The Command key on macOS is reported as Control, so Input sees one modifier for
        // shortcuts on every system. Each mask covers the left and right keys, hence the tests
        // against zero.
        var command = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;
        return ((held & SDL_Keymod.SDL_KMOD_SHIFT) != 0 ? KeyModifiers.Shift : KeyModifiers.None)
            | ((held & command) != 0 ? KeyModifiers.Control : KeyModifiers.None);
    }
}
