/*
 * Translates SDL events into calls on the engine's Input.Feed, with positions turned into play
 * area coordinates by the current WindowLayout. WindowHost hands Handle the events it doesn't deal
 * with itself, then steps the world, then calls FollowTyping, so key handling goes by the typing
 * state of the step before. Between calls it keeps two things: which engine finger id each
 * touching finger has, and whether text input is on.
 */
using SDL;
using static SDL.SDL3;

namespace Velmora.Desktop;

/// <summary>Passes the window's mouse, touch and key events on to the engine.</summary>
internal sealed unsafe class WindowInput
{
    private readonly SDL_Window* window;
    /// <summary>
    /// From SDL's finger ids to the small ids the engine sees. A finger is listed from its down
    /// event until it lifts or touches are cancelled.
    /// </summary>
    private readonly Dictionary<SDL_FingerID, int> fingers = [];
    /// <summary>
    /// The typing state last passed on to SDL. FollowTyping compares against it, and Handle uses it
    /// to let held keys repeat.
    /// </summary>
    private bool takesText;

    public WindowInput(SDL_Window* window)
    {
        this.window = window;
        // SDL would otherwise make mouse events out of touches and touches out of the mouse, and
        // one press would reach the engine twice. The third hint lets the click that focuses the
        // window count as a click too.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
    }

    public void Handle(in SDL_Event e, WindowLayout layout)
    {
        var feed = Input.Feed;
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                feed.Move(MousePoint(e.motion.x, e.motion.y, layout));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Press(MousePoint(e.button.x, e.button.y, layout), Touch.MouseFingerId);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                // Unlike a press, a release is passed on wherever it happens, so a drag that ends
                // outside the play area still ends.
                feed.Release(MousePoint(e.button.x, e.button.y, layout));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                feed.TurnWheel(new(e.wheel.x, e.wheel.y));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                // The finger gets its id before Press checks the point, so one that lands outside
                // the play area is listed all the same, and its moves and lift are still passed
                // on.
                Press(FingerPoint(e.tfinger, layout), fingers[e.tfinger.fingerID] = FreeFingerId());
                break;
            // A finger that is not listed, for instance after CancelTouches, matches neither this
            // case nor the next, and its events are dropped.
            case SDL_EventType.SDL_EVENT_FINGER_MOTION when fingers.TryGetValue(e.tfinger.fingerID, out var moved):
                feed.Move(FingerPoint(e.tfinger, layout), moved);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP when fingers.Remove(e.tfinger.fingerID, out var lifted):
                feed.Release(FingerPoint(e.tfinger, layout), lifted);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                feed.HasFocus = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                feed.HasFocus = false;
                // The lift may go to another window once focus is gone, so touches are not left
                // waiting for it.
                CancelTouches();
                break;
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                // One cancelled finger ends the touches of all of them.
                CancelTouches();
                break;
            // Held keys repeat for editing text only: a held Escape must not back out of screen after screen.
            case SDL_EventType.SDL_EVENT_KEY_DOWN when !e.key.repeat || (takesText && KeyOf(e.key.key) != Key.Escape):
                feed.PressKey(KeyOf(e.key.key));
                break;
            case SDL_EventType.SDL_EVENT_KEY_UP:
                feed.ReleaseKey(KeyOf(e.key.key));
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                feed.Type(e.text.GetText() ?? "");
                break;
        }
    }

    /// <summary>Has the system deliver text, and show its on-screen keyboard, while a field has the caret.</summary>
    public void FollowTyping()
    {
        // SDL is called only when the state changes, though this runs every frame.
        if (takesText == Input.IsTyping)
            return;

        takesText = Input.IsTyping;
        _ = takesText ? SDL_StartTextInput(window) : SDL_StopTextInput(window);
    }

    private static void Press(Vector2 point, int fingerId)
    {
        // Widgets that have slid out of the play area are under the margins, and out of reach.
        if (new Rect(default, PlayArea.Size).Contains(point))
            Input.Feed.Press(point, fingerId);
    }

    /// <summary>
    /// SDL gives finger positions as a share of the window from 0 to 1, so 0.5 in a layout 800 wide
    /// is 400. Mouse positions come in window units and need the pixel density instead.
    /// </summary>
    private static Vector2 FingerPoint(in SDL_TouchFingerEvent finger, WindowLayout layout) =>
        layout.ToPlayArea(new(finger.x * layout.Width, finger.y * layout.Height));

    /// <summary>
    /// Keys without a name of their own still arrive, as Key.Other; typed characters come
    /// separately as text input events.
    /// </summary>
    private static Key KeyOf(SDL_Keycode code) =>
        code switch
        {
            SDL_Keycode.SDLK_ESCAPE => Key.Escape,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
            SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
            SDL_Keycode.SDLK_DELETE => Key.Delete,
            SDL_Keycode.SDLK_LEFT => Key.Left,
            SDL_Keycode.SDLK_RIGHT => Key.Right,
            SDL_Keycode.SDLK_HOME => Key.Home,
            SDL_Keycode.SDLK_END => Key.End,
            SDL_Keycode.SDLK_X => Key.X,
            SDL_Keycode.SDLK_Z => Key.Z,
            _ => Key.Other,
        };

    // The mouse stands in the middle of its pixel, which keeps the window's top row inside the play area.
    private Vector2 MousePoint(float x, float y, WindowLayout layout) =>
        layout.ToPlayArea(new Vector2(x, y) * SDL_GetWindowPixelDensity(window) + new Vector2(0.5f));

    private void CancelTouches()
    {
        // Forgetting the fingers makes their ids free again and keeps their later events from
        // reaching touches that the engine has dropped.
        fingers.Clear();
        Input.Feed.CancelTouches();
    }

    /// <summary>
    /// Finds the lowest id above the mouse's that no finger holds. One more candidate than there
    /// are fingers means First always finds one: with the first and third ids taken, it tries three
    /// and returns the second.
    /// </summary>
    private int FreeFingerId() =>
        Enumerable.Range(Touch.MouseFingerId + 1, fingers.Count + 1).First(id => !fingers.ContainsValue(id));
}
