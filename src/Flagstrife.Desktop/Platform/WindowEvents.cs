/*
 * Polls SDL and translates its events into engine input and application notices, in the order they
 * arrive. Pump is the entry point: it first applies the game's cursor and text wishes to the
 * window, then drains the queue through Handle, which passes keys, buttons and fingers to their
 * own helpers. The flags hold the state last applied, so cursor, text and pause calls go out only
 * on a change. Positions are posted in pixels counted from the bottom, whereas SDL counts from the
 * top.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Controls;
using SDL;
using static SDL.SDL3;

namespace Flagstrife.Desktop.Platform;

/// <summary>Feeds a window's events to the engine, and gives the window the cursor and text modes that the game wants.</summary>
internal sealed unsafe class WindowEvents(GlWindow window)
{
    private bool _isCaptured;
    private bool _isTakingText;
    private bool _isPaused;
    private readonly FocusClick _focusClick = new();

    /// <summary>Handles everything that has happened since the last call. False when the player closed the window.</summary>
    public bool Pump()
    {
        FollowGame();
        SDL_Event happened;
        while (SDL_PollEvent(&happened))
        {
            // Events queued behind the quit stay unread.
            if (happened.Type == SDL_EventType.SDL_EVENT_QUIT)
                return false;
            Handle(happened);
        }
        return true;
    }

    private static void PostKey(Key key, bool isDown) =>
        Input.Post(isDown ? InputEvent.KeyDown(key) : InputEvent.KeyUp(key));

    private void SetFocus(bool hasFocus, ulong time)
    {
        // The time is the event's own, on the same clock as the button timestamps that
        // HandleButton passes to the same object.
        _focusClick.SetFocus(hasFocus, time);
        Input.Post(InputEvent.Focus(hasFocus));
        Application.NotifyFocus(hasFocus);
    }

    /// <summary>A window is also "restored" from being maximised, which resumes nothing.</summary>
    private void SetPaused(bool isPaused)
    {
        if (isPaused == _isPaused)
            return;
        _isPaused = isPaused;
        Application.NotifyPause(isPaused);
    }

    private void FollowGame()
    {
        if (Input.CursorCaptured != _isCaptured)
        {
            _isCaptured = Input.CursorCaptured;
            // A freed cursor comes back where the game last saw it.
            var point =
                new Vector2(Input.MousePosition.X, window.Size.Height - Input.MousePosition.Y)
                / SDL_GetWindowPixelDensity(window.Handle);
            // This undoes FromPoints: at density 2 and a height of 1200 pixels, an engine position
            // of (400, 200) warps to the point (200, 500). Without focus the pointer stays put, as
            // it may be in use in another window.
            if (!_isCaptured && Input.HasFocus)
                SDL_WarpMouseInWindow(window.Handle, point.X, point.Y);
            SDL_SetWindowRelativeMouseMode(window.Handle, _isCaptured);
        }

        // SDL sends text events only between start and stop, so typed characters reach Handle only
        // while the game wants them.
        if (Input.WantsText != _isTakingText)
        {
            _isTakingText = Input.WantsText;
            _ = _isTakingText ? SDL_StartTextInput(window.Handle) : SDL_StopTextInput(window.Handle);
        }
    }

    private void Handle(SDL_Event happened)
    {
        switch (happened.Type)
        {
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP:
                HandleKey(happened.key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                Input.Post(InputEvent.Text(happened.text.GetText() ?? ""));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                var motion = happened.motion;
                // The movement is flipped to point up but not scaled by density, so it stays in
                // SDL's units while the position is in pixels.
                Input.Post(
                    InputEvent.MouseMove(FromPoints(motion.x, motion.y), new Vector2(motion.xrel, -motion.yrel))
                );
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                HandleButton(happened.button);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                Input.Post(InputEvent.Wheel(happened.wheel.y));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN
            or SDL_EventType.SDL_EVENT_FINGER_MOTION
            or SDL_EventType.SDL_EVENT_FINGER_UP
            or SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                HandleFinger(happened.tfinger);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                SetFocus(happened.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED, happened.window.timestamp);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                SetPaused(true);
                break;
            // A minimised window can come back straight to maximised, so either event must resume.
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                SetPaused(false);
                break;
        }
    }

    private void HandleKey(SDL_KeyboardEvent key)
    {
        // Without the repeat check, holding F11 would keep flipping the mode. Repeats of other
        // keys are posted below as further key-downs.
        if (key.scancode == SDL_Scancode.SDL_SCANCODE_F11 && key.down && !key.repeat)
            window.ToggleFullScreen();
        // Scan codes and keys share the USB numbering.
        if ((int)key.scancode <= (int)Key.RightCommand && Enum.IsDefined((Key)key.scancode))
            PostKey((Key)key.scancode, key.down);
    }

    private void HandleButton(SDL_MouseButtonEvent button)
    {
        // SDL counts the buttons from 1, in the same order.
        var key = (int)Key.MouseLeft + button.button - 1;
        // Button 1 gives MouseLeft itself and button 3 lands two past it. Numbers beyond
        // MouseForward are dropped before the focus filter sees them.
        if (key <= (int)Key.MouseForward && !_focusClick.Swallows(button.button, button.down, button.timestamp))
            PostKey((Key)key, button.down);
    }

    private void HandleFinger(SDL_TouchFingerEvent finger)
    {
        // A trackpad reports fingers too, but not at places in the window.
        if (SDL_GetTouchDeviceType(finger.touchID) != SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT)
            return;
        var id = (long)finger.fingerID;
        // Finger places are shares of the window, so they scale by its pixel size with no density:
        // (0.25, 0.25) in 1000 by 800 gives (250, 600).
        var position = new Vector2(finger.x * window.Size.Width, (1f - finger.y) * window.Size.Height);
        // A cancelled finger takes the default arm and is posted as up, so that its touch still
        // ends.
        Input.Post(
            finger.type switch
            {
                SDL_EventType.SDL_EVENT_FINGER_DOWN => InputEvent.FingerDown(id, position),
                SDL_EventType.SDL_EVENT_FINGER_MOTION => InputEvent.FingerMove(id, position),
                _ => InputEvent.FingerUp(id, position),
            }
        );
    }

    /// <summary>From the window's points, counted from the top, to pixels from the bottom.</summary>
    private Vector2 FromPoints(float x, float y)
    {
        // Read on each call, because the density can change when the window moves to another
        // display.
        var density = SDL_GetWindowPixelDensity(window.Handle);
        return new Vector2(x * density, window.Size.Height - y * density);
    }
}
