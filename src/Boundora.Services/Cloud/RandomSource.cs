using System.Security.Cryptography;

namespace Boundora.Services.Cloud;

/// <summary>Unpredictable bytes for ids; injected so tests can fix them.</summary>
public interface IRandomSource
{
    byte[] GetBytes(int count);
}

public sealed class CryptoRandomSource : IRandomSource
{
    public byte[] GetBytes(int count) => RandomNumberGenerator.GetBytes(count);
}
