namespace Core.Initialization;

/// <summary>A service that is set up once the progress has loaded.</summary>
public interface IInit
{
    void Init();
}

/// <inheritdoc cref="IInit"/>
public interface IInit<in T>
{
    void Init(T progress);
}

/// <inheritdoc cref="IInit"/>
public interface IInit<in T0, in T1>
{
    void Init(T0 first, T1 second);
}

/// <inheritdoc cref="IInit"/>
public interface IInit<in T0, in T1, in T2>
{
    void Init(T0 first, T1 second, T2 third);
}
