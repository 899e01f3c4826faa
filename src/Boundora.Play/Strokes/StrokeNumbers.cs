/*
 * Numbers the strokes from 0 to 25 and gives each one's text name. A stroke's number is also its
 * index in the names array, so Names[7] is "HelicaptorShot_01", and the stroke-numbered delivery
 * tables follow the same order. Inserting or reordering a number means changing the names and
 * those tables with it.
 */
namespace Boundora.Play.Strokes;

/// <summary>The batsman's stroke numbers, the values of his animator's "ShotNumber".</summary>
public static class StrokeNumbers
{
    public const int Default = 0;
    public const int CoverDriveOffSide = 1;
    public const int CoverDriveLegSide = 2;
    public const int Defence = 3;
    public const int DefenceFront01 = 4;
    public const int Duck01 = 5;
    public const int FlickShot01 = 6;
    public const int HelicaptorShot01 = 7;
    public const int Hook = 8;
    public const int LateCut = 9;
    public const int Leave = 10;
    public const int LegGlance = 11;
    public const int OffDrive = 12;
    public const int OnDrive = 13;
    public const int OnDrive02 = 14;
    public const int Pull = 15;
    public const int ReverseSweep = 16;
    public const int SquereCut01 = 17;
    public const int StraightDrive01 = 18;
    public const int StraightDrive03 = 19;
    public const int Sweep = 20;
    public const int UpperCut01 = 21;
    public const int BatsManRun02 = 22;
    public const int ScoreRun01NoTrans = 23;
    public const int RunToIdle = 24;
    public const int BatsManIdle01 = 25;

    /// <summary>
    /// One past the highest number, 25, so not itself a stroke. It is written by hand and must grow
    /// with the constants and the names.
    /// </summary>
    public const int Count = 26;

    /// <summary>By stroke number.</summary>
    public static readonly string[] Names =
    {
        "Default", "CoverDrive_OffSide", "CoverDrive_LegSide", "Defence", "DefenceFront_01", "Duck_01", "FlickShot_01",
        "HelicaptorShot_01", "Hook", "LateCut", "Leave", "LegGlance", "OffDrive", "OnDrive", "OnDrive_02", "Pull",
        "ReverseSweep", "SquereCut_01", "StraightDrive_01", "StraightDrive_03", "Sweep", "UpperCut_01", "BatsManRun_02",
        "ScoreRun_01_NoTrans", "Run_to_Idle", "BatsManIdle_01",
    };
}
