namespace Tarnhold.Engine;

/// <summary>The way into the phone's Java side. It answers through messages to named scene objects.</summary>
public interface IJavaBridge
{
    /// <summary>The activity that the game runs in.</summary>
    IJavaObject CurrentActivity { get; }

    /// <summary>A handle on which a class's static methods are called.</summary>
    /// <exception cref="JavaException">There is no such class.</exception>
    IJavaObject FindClass(string className);

    /// <summary>Makes an object with the class's constructor without arguments.</summary>
    /// <exception cref="JavaException">There is no such class or constructor.</exception>
    IJavaObject New(string className);
}
