namespace Bridge;

/// <summary>One call a host received, as recorded by <see cref="FakeHost"/>.</summary>
public sealed class HostCall
{
    /// <summary>Records a call of <paramref name="method"/> with <paramref name="arguments"/>.</summary>
    public HostCall(string method, HostArgument[] arguments)
    {
        Method = method;
        Arguments = arguments;
    }

    /// <summary>The method's name.</summary>
    public string Method { get; }

    /// <summary>Its arguments, in order.</summary>
    public IReadOnlyList<HostArgument> Arguments { get; }

    /// <summary>The call as "method(a, b)".</summary>
    public override string ToString() => $"{Method}({string.Join(", ", Arguments)})";
}
