namespace Boundora.Core.Profile;

/// <summary>
/// Edits of UserData made while it is open are saved together when it is disposed, so a reward of several parts is
/// one write: a process killed part way keeps all of it or none.
/// </summary>
public sealed class UserDataBatch : IDisposable
{
    private ProfileDocuments? _documents;

    internal UserDataBatch(ProfileDocuments documents) => _documents = documents;

    public void Dispose()
    {
        _documents?.EndBatch();
        _documents = null;
    }
}
