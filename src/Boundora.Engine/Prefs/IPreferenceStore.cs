namespace Boundora.Engine.Prefs;

/// <summary>
/// The persistent key-value store of integers and texts. A write takes effect at once (a later read sees it,
/// and it survives a crash once the host's store commits it); <see cref="Save"/> flushes to disk.
/// </summary>
public interface IPreferenceStore : IDisposable
{
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
    string GetString(string key, string defaultValue = "");
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void Save();
}
