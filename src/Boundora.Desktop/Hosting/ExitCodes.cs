/*
 * Process exit codes, kept distinct so that a calling script can tell the failures apart.
 */
namespace Boundora.Desktop.Hosting;

public static class ExitCodes
{
    public const int Success = 0;
    public const int Failure = 1;
    public const int NoDisplay = 2;
    public const int DataFolderUnusable = 3;
    public const int BadSettings = 4;
    public const int PreferencesBusy = 5;
    public const int Usage = 64;
}
