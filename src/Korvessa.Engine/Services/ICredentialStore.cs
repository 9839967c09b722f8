namespace Korvessa.Engine;

/// <summary>Protected storage for secrets (a remembered password), kept out of the preference store.</summary>
public interface ICredentialStore
{
    void Store(string name, string secret);

    /// <summary>The secret stored under <paramref name="name"/>, or null.</summary>
    string? Read(string name);

    void Erase(string name);
}

public sealed class MemoryCredentialStore : ICredentialStore
{
    private readonly Dictionary<string, string> _secrets = new(StringComparer.Ordinal);

    public void Store(string name, string secret) => _secrets[name] = secret;

    public string? Read(string name) => _secrets.GetValueOrDefault(name);

    public void Erase(string name) => _secrets.Remove(name);
}
