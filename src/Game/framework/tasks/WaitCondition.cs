namespace SmartKiln.Tasks;

/// <summary>A step that ends on the first test where <c>isValid</c> returns true, its start included.</summary>
public sealed class WaitCondition : PolledTask
{
    private readonly Func<bool> isValid;

    internal WaitCondition(TaskQueue stack, Func<bool> isValid)
        : base(stack) => this.isValid = isValid;

    private protected override bool IsDone() => isValid();
}
