namespace Solitaire;

/// <summary>Waits until some real time has passed since it was made.</summary>
public sealed class WaitForSecondsJob(float seconds) : CoroutineJob
{
    private const float kCheckInterval = 0.2f;

    private readonly double _startTime = Time.Real;

    protected override IEnumerator<Wait> ExecuteCoroutine()
    {
        while (Time.Real - _startTime < seconds)
            yield return Wait.Seconds(kCheckInterval);
    }
}
