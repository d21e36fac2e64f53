/*
 * Reads the touch once per update and follows it from its beginning to its end or cancellation. A
 * touch starts as a possible tap and becomes a drag once it has moved farther than the threshold,
 * so it ends with either TouchEnded or DragEnded, never both. Positions are converted to world
 * units before anything is compared or sent.
 */
namespace Solitaire;

/// <summary>Turns the touch on the table into touch and drag signals in world units.</summary>
public sealed class TouchSignalDispatcher(float dragThreshold = 0.1f) : Node
{
    private bool _isTouching;
    private bool _isDragging;
    private Vector2 _startPosition;
    private Vector2 _lastPosition;

    protected override void Update()
    {
        // Only a touch not yet followed is checked against the UI. One that begins on a button is
        // ignored even if it slides off, while a drag begun on the table goes on across the bars.
        if (Input.Touch is not { } touch || (!_isTouching && UICanvas.ElementAt(touch.Position) is not null))
            return;
        var position = Camera.Main!.ScreenToWorld(touch.Position);
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                OnTouchBegan(position);
                break;
            case TouchPhase.Moved when _isTouching:
                OnTouchMoved(position);
                break;
            case TouchPhase.Ended when _isTouching:
                OnTouchEnded(position);
                break;
            case TouchPhase.Canceled:
                OnTouchCanceled(position);
                break;
        }
    }

    private void OnTouchBegan(Vector2 pos)
    {
        _isTouching = true;
        _startPosition = _lastPosition = pos;
        SignalHub.Fire(new TouchBeganSignal { pos = pos });
    }

    private void OnTouchMoved(Vector2 pos)
    {
        // Once begun, a drag stays a drag, even if it comes back within the threshold.
        if (_isDragging)
        {
            SignalHub.Fire(new DragMovedSignal { pos = pos, deltaPos = pos - _lastPosition, startPos = _startPosition });
        }
        else if (Vector2.Distance(pos, _startPosition) > dragThreshold)
        {
            _isDragging = true;
            SignalHub.Fire(new DragBeganSignal { pos = pos, deltaPos = pos - _lastPosition, startPos = _startPosition });
        }

        // Kept up to date below the threshold too. Moving from 0 to 0.06 to 0.12 begins the drag
        // with a deltaPos of 0.06, and only startPos tells the whole way.
        _lastPosition = pos;
    }

    private void OnTouchEnded(Vector2 pos)
    {
        if (_isDragging)
            SignalHub.Fire(new DragEndedSignal { pos = pos, deltaPos = pos - _lastPosition, startPos = _startPosition });
        else
            SignalHub.Fire(new TouchEndedSignal { pos = pos, deltaPos = pos - _lastPosition, startPos = _startPosition });
        _isTouching = _isDragging = false;
    }

    private void OnTouchCanceled(Vector2 pos)
    {
        _isTouching = _isDragging = false;
        SignalHub.Fire(new TouchCanceledSignal { pos = pos, deltaPos = pos - _lastPosition, startPos = _startPosition });
    }
}
