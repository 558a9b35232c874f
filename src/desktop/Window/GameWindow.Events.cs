/*
 * Drains SDL's event queue and turns each event into a call on the host or a flag for the window.
 * The run loop calls ReadEvents just before it steps the host, so input queued here is waiting
 * when that step begins. Pointer positions pass through ToWorld first. Closing and repainting are
 * only noted, in _isClosing and _needsBackdrop, and acted on later by the loop and the drawing.
 */
using SDL;
using static SDL.SDL3;

namespace Mosk.Desktop;

unsafe partial class GameWindow
{
    /// <summary>Hands everything that has happened in the window to the host.</summary>
    public void ReadEvents()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            switch (e.Type)
            {
                case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                    _host.Pointer.QueueMove(ToWorld(e.motion.x, e.motion.y));
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                    _host.Pointer.QueueDown(ToWorld(e.button.x, e.button.y));
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                    _host.Pointer.QueueUp(ToWorld(e.button.x, e.button.y));
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                    // A turn to the right counts like a turn down: x = 1 with y = 0 gives -1, the
                    // same as y = -1 alone.
                    _host.Pointer.QueueWheel(ToWorld(e.wheel.mouse_x, e.wheel.mouse_y), e.wheel.y - e.wheel.x);
                    break;
                // Key repeats are skipped, so holding Escape goes back once.
                case SDL_EventType.SDL_EVENT_KEY_DOWN when e.key.key == SDL_Keycode.SDLK_ESCAPE && !e.key.repeat:
                    _host.Keyboard.QueueBack();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                    _host.SetFocus(e.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                    // The game's clock stands still from now on, and so would the trims that follow it.
                    _host.SetPaused(true);
                    NativeHeap.Trim();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                    _host.SetPaused(false);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                    _needsBackdrop = true;
                    // Without this the scene may count as unchanged, and DrawScene would return
                    // before it reaches the backdrop.
                    _host.Scene.InvalidateDrawing();
                    break;
                case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                    _isClosing = true;
                    break;
            }
        }
    }

    /// <summary>
    /// SDL gives positions in window units, but the viewport is in pixels: at a density of 2, (100,
    /// 50) becomes pixel (200, 100).
    /// </summary>
    Vector2 ToWorld(float x, float y) => _host.Scene.Viewport.ToWorld(new Vector2(x, y) * SDL_GetWindowPixelDensity(Window));
}
