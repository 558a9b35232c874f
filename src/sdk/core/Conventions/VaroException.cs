namespace Varo;

/// <summary>The root of the SDK's failures.</summary>
public class VaroException : Exception
{
    public VaroException(string message) : base(message) { }

    public VaroException(Exception exception) : base(exception.Message, exception) { }

    public VaroException(string message, Exception? exception) : base(message, exception) { }

    public VaroException(AggregateException aggregate) : this(aggregate.Message, aggregate) { }

    public VaroException(string message, AggregateException aggregate) : base(message, aggregate.InnerException) { }
}

/// <summary>A time limit passed first.</summary>
public class VaroTimeoutException() : VaroException("Timeout");

/// <summary>The player backed out: closed a page, dismissed a sign-in, declined a purchase.</summary>
public class VaroCancelException(string message = "Cancel") : VaroException(message);

public static class VaroExceptionExtension
{
    /// <summary>The first cause that is not itself an aggregate.</summary>
    public static Exception? InnerException(this AggregateException aggregate)
    {
        var cause = aggregate.InnerException;
        while (cause is AggregateException) cause = cause.InnerException;
        return cause;
    }
}
