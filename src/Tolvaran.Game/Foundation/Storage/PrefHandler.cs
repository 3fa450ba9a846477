using System.Diagnostics.CodeAnalysis;

namespace Kiv.Common;

/// <summary>A group of <see cref="Config"/> entries under a further prefix.</summary>
public sealed class PrefHandler(string prefix)
{
    public bool Has(string key) => Config.HasPref(prefix + key);

    public void Set(string key, object? value) => Config.SetPref(prefix + key, value);

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public T? GetPref<T>(string key, T? defaultValue = default) => Config.GetPref(prefix + key, defaultValue);
}
