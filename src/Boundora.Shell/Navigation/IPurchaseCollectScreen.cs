namespace Boundora.Shell.Navigation;

/// <summary>The purchase collect screen: after coins or a medal, back closes the store under it too.</summary>
public interface IPurchaseCollectScreen
{
    bool ClosesStoreBelow { get; }
}
