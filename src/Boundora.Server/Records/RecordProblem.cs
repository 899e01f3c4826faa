namespace Boundora.Server.Records;

/// <summary>Why a record was refused: its shape (400) or its values (422), with a message for the caller.</summary>
public sealed record RecordProblem(bool IsShape, string Message)
{
    public static RecordProblem Shape(string message) => new(true, message);

    public static RecordProblem Value(string message) => new(false, message);

    public int Status => IsShape ? StatusCodes.Status400BadRequest : StatusCodes.Status422UnprocessableEntity;
}
