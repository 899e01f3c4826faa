namespace Boundora.Core.DataFiles;

/// <summary>A data file that could not be read at start-up and what took its place: the previous copy of that time, or the default.</summary>
internal sealed record DataFileRestore(DataFileKind Kind, DateTime? CopyTime);
