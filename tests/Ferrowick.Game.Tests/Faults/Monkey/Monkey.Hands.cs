/*
 * Gives the monkey its hands: each deed here sends pointer or keyboard input to the engine,
 * usually at a point from Aim, which picks a random component listening for presses or clicks, or
 * from Anywhere. Stroll draws the deeds from a weighted table and checks the game after each. A
 * deed may leave the pointer pressed, so the next one can begin with it held; PlayRounds and
 * WalkHome let go before they need it free.
 */
using System.Numerics;
using Ferrowick.Game.Quiz;
using Tessel.Hosting;
using Tessel.Input;
using Tessel.Scenes;
using Tessel.Text;
using Tessel.UI;

namespace Ferrowick.Game.Tests.Faults;

// The pointer and the keyboard.
internal sealed partial class Monkey
{
    private void Click() => _engine.Click(Aim());

    private void ClickAnywhere() => _engine.Click(Anywhere());

    // What is pressed again and again, or once more after its screen has gone, is what a double click does.
    private void Hammer()
    {
        // Drawn once, so the later clicks hit the same spot even if the first has closed the
        // screen. Steps of 0 to 2 frames between them let some clicks share a frame.
        var point = Aim();
        for (var i = _random.Next(2, 5); i > 0; i--)
        {
            QueueClick(point);
            _engine.Step(_random.Next(3));
        }

        // The last random step may have been 0 frames, which would leave the final click still
        // queued.
        _engine.Step();
    }

    private void ClickTwoInOneFrame()
    {
        // Both points are drawn before the step, so the second may belong to something that the
        // first click is about to remove.
        QueueClick(Aim());
        QueueClick(Aim());
        _engine.Step();
    }

    private void ClickAndEscapeInOneFrame()
    {
        QueueClick(Aim());
        Escape();
    }

    private void Hold()
    {
        PressAndStay();
        _engine.Step(_random.Next(5, 45));
        LetGo();
    }

    private void Drag()
    {
        PressAndStay();
        for (var i = _random.Next(1, 5); i > 0; i--)
            _engine.GlideTo(_random.OneIn(4) ? Anywhere() : Aim(), _random.Next(1, 6));
        // One time in six the pointer stays pressed for the deeds that follow.
        if (!_random.OneIn(6))
            LetGo();
    }

    private void PressAndStay() => _engine.Press(Aim());

    private void LetGo() => _engine.Release();

    private void TurnWheel() => _engine.Scroll(Anywhere(), _random.Next(-20, 21));

    /// <summary>
    /// In a persistent stroll nine presses out of ten become Space, which keeps the monkey from
    /// backing out; otherwise it is always Escape.
    /// </summary>
    private void Escape() => _engine.PressKey(WantsToStay() ? Key.Space : Key.Escape);

    private bool WantsToStay() => _isPersistent && !_random.OneIn(10);

    // I and Y are the debug keys of a development build.
    private void PressAnyKey() =>
        _engine.PressKey(_random.Pick([.. Enum.GetValues<Key>(), Key.I, Key.I, Key.Y, Key.Y]), DrawModifiers());

    private void Type()
    {
        if (Scene.FindFirst<TextField>() is { IsFocused: false } field)
            _engine.Click(_engine.PointOn(field));
        if (_engine.Host.TextInputArea is not null)
            _tally.Add("typed into a field");

        // Set before the keys, because Key.V is among them and may paste it.
        _engine.Host.Clipboard = _random.Pick(Words);
        for (var i = _random.Next(1, 6); i > 0; i--)
        {
            // Half the turns type a word, one in eight composes one, and the other three in eight
            // press an editing key.
            if (_random.OneIn(2))
                _engine.Type(_random.Pick(Words));
            else if (_random.OneIn(4))
                _engine.Compose(_random.Pick(Words));
            else
                _engine.PressKey(_random.Pick(EditingKeys), DrawModifiers());
        }
    }

    private KeyModifiers DrawModifiers() => _random.Pick(Enum.GetValues<KeyModifiers>());

    /// <summary>
    /// Only sends the events and steps no frame, so several clicks can pile up in one; the caller
    /// has to step afterwards.
    /// </summary>
    private void QueueClick(Vector2 point)
    {
        _engine.Host.Send(new HostEvent(HostEventKind.PointerPressed) { Position = point });
        _engine.Host.Send(new HostEvent(HostEventKind.PointerReleased) { Position = point });
    }

    /// <summary>A point on something that listens to the pointer; now and then on something that is covered.</summary>
    private Vector2 Aim()
    {
        var targets = Scene.FindAll<Component>().FindAll(found => found is IPressListener or IClickListener);
        if (!_random.OneIn(8))
            targets = targets.FindAll(_engine.CanReach);
        // WantsToStay is drawn anew for each aim, so even a persistent monkey now and then hits a
        // back control.
        if (_game.Gui.TopScreen is GuessRecipeScreen or ResultScreen or FailedRecipeScreen && WantsToStay())
            targets.RemoveAll(target => target.SceneObject.Get<BackControl>() is not null);
        // The filters above may leave nothing to pick from.
        if (targets.Count == 0)
            return Anywhere();

        var target = _random.Pick(targets);
        Remember($"  at {target.Transform.Path}");
        return _engine.PointOn(target, new Vector2(_random.NextSingle(), _random.NextSingle()));
    }

    // A held pointer is reported outside the window as well.
    private Vector2 Anywhere() => new(
        _engine.Host.SurfaceSize.Width * (_random.NextSingle() * 1.2f - 0.1f),
        _engine.Host.SurfaceSize.Height * (_random.NextSingle() * 1.2f - 0.1f));
}
