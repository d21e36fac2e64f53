namespace GameCore;

/// <summary>A job whose work spans frames. It finishes when its routine ends.</summary>
public abstract class CoroutineJob : Job
{
    public override bool FinishAfterExecution => false;

    protected override void Execute() => Runner.StartCoroutine(ExecuteAndFinish(), Fail);

    protected abstract IEnumerator<Wait> ExecuteCoroutine();

    private IEnumerator<Wait> ExecuteAndFinish()
    {
        yield return Wait.For(ExecuteCoroutine());
        Finish();
    }
}
