namespace Tolvaran.Foundation;

/// <summary>One <typeparamref name="T"/> for the process, made when it is first asked for.</summary>
public abstract class ISingleton<T> where T : class, new()
{
    private static T? instance;

    public static T Instance => instance ??= new T();
}
