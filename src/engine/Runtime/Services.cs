namespace Tarnhold.Engine;

/// <summary>What the host offers beyond <see cref="IDevice"/>, by interface: the Java side, ad mediation.</summary>
public sealed class Services
{
    private readonly Dictionary<Type, object> _byType = [];

    public void Provide<T>(T service)
        where T : class => _byType[typeof(T)] = service;

    public T? Find<T>()
        where T : class => _byType.GetValueOrDefault(typeof(T)) as T;
}
