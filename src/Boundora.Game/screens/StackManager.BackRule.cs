namespace Boundora.Game.screens;

public sealed partial class StackManager
{
    /// <summary>The back key and every screen's close, OK and No buttons. The argument is ignored.</summary>
    public void OnBackButtonPressed(bool ignoreInput)
    {
        throw new NotImplementedException();
    }
}
