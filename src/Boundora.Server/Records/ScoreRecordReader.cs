/*
 * Parsing runs in stages: JSON syntax and depth, then an object without duplicate or missing
 * members, then each member's type and range. The first two stages stop at their first problem,
 * while the last reads all fields through a FieldReader that remembers the first one. Shape
 * problems lead to 400 and value problems to 422. On success only the record is set, on failure
 * only the problem, and callers rely on that.
 */
using System.Text.Json;

namespace Boundora.Server.Records;

/// <summary>
/// Reads a record as a device sent it: one flat object holding every member of the record with its JSON type, each
/// number in the range play can reach and each text short and free of control characters. Members it does not
/// know are dropped, as every reader of the record drops them.
/// </summary>
public static class ScoreRecordReader
{
    public const string ComputerPlayerMember = "IsComputerPlayer";

    /// <summary>
    /// Names are compared by ordinal, so case matters. "isBlockUser" has to be present although the
    /// resulting record has no place for it.
    /// </summary>
    private static readonly string[] RequiredMembers =
    [
        "AppVersion", "AverageRank", "CurrentMedalRank", "IOHighScore", "IOHighScoreForODI", "IOHighScoreForT10",
        "UniqueID", "PlayerName", "PlayerTeam", "Total1stRankSecured", "TotalCoins", "TotalFours", "TotalRuns",
        "TotalSixes", "isBlockUser",
    ];

    public static bool TryRead(ReadOnlyMemory<byte> json, out ScoreRecord? record, out RecordProblem? problem)
    {
        record = null;
        try
        {
            // A depth of 2 allows the object and one level inside it: {"x":[1]} still parses,
            // while {"x":[[1]]} throws and is reported as not JSON. The elements are valid only
            // until the document is disposed, so the record must be complete before this block
            // ends.
            using var document = JsonDocument.Parse(json, new JsonDocumentOptions { MaxDepth = 2 });
            return TryRead(document.RootElement, out record, out problem);
        }
        catch (JsonException)
        {
            problem = RecordProblem.Shape("The body is not JSON.");
            return false;
        }
    }

    private static bool TryRead(JsonElement root, out ScoreRecord? record, out RecordProblem? problem)
    {
        record = null;
        if (root.ValueKind != JsonValueKind.Object)
        {
            problem = RecordProblem.Shape("The record must be a JSON object.");
            return false;
        }
        // The parsed document keeps repeated names, so they are refused here; otherwise which
        // value counts would depend on the reader.
        var members = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        foreach (var member in root.EnumerateObject())
        {
            if (!members.TryAdd(member.Name, member.Value))
            {
                problem = RecordProblem.Shape($"The member \"{member.Name}\" appears twice.");
                return false;
            }
        }
        // After this check the field reader can index the required members directly without a
        // missing-key exception.
        var missing = RequiredMembers.FirstOrDefault(name => !members.ContainsKey(name));
        if (missing is not null)
        {
            problem = RecordProblem.Shape($"The member \"{missing}\" is missing.");
            return false;
        }
        var fields = new FieldReader(members);
        // Arguments are matched by position and many are plain integers, so swapping two lines
        // would still compile but mix up the totals. They are evaluated in order, which makes the
        // first bad field in this list the one reported.
        var read = new ScoreRecord(
            fields.Text("AppVersion", RecordLimits.MaxAppVersionLength),
            fields.Rank("AverageRank"),
            fields.Count("CurrentMedalRank", RecordLimits.MaxMedalRank),
            fields.Count("IOHighScore", RecordLimits.MaxMatchScore),
            fields.Count("IOHighScoreForODI", RecordLimits.MaxMatchScore),
            fields.Count("IOHighScoreForT10", RecordLimits.MaxMatchScore),
            fields.Text("UniqueID", ChildIds.MaxLength),
            fields.Text("PlayerName", RecordLimits.MaxPlayerNameLength),
            fields.Text("PlayerTeam", RecordLimits.MaxTeamLength),
            fields.Count("Total1stRankSecured", int.MaxValue),
            fields.Count("TotalCoins", int.MaxValue),
            fields.Count("TotalFours", int.MaxValue),
            fields.Count("TotalRuns", int.MaxValue),
            fields.Count("TotalSixes", int.MaxValue),
            fields.OptionalFlag(ComputerPlayerMember));
        // A device cannot block or unblock itself.
        if (fields.Problem is null && fields.Flag("isBlockUser"))
            fields.Fail(RecordProblem.Value("\"isBlockUser\" must be false."));
        // Fields that failed left 0 or an empty text in the record just built, so it is handed out
        // only when no problem was noted.
        problem = fields.Problem;
        if (problem is not null) return false;
        record = read;
        return true;
    }

    /// <summary>Reads members one by one and keeps the first problem, so the record is built in one expression.</summary>
    private sealed class FieldReader(Dictionary<string, JsonElement> members)
    {
        public RecordProblem? Problem { get; private set; }

        /// <summary>
        /// Later problems are ignored, so reading can go on after a failure and still report the
        /// first.
        /// </summary>
        public void Fail(RecordProblem problem) => Problem ??= problem;

        public string Text(string name, int maxLength)
        {
            var value = members[name];
            if (value.ValueKind != JsonValueKind.String)
            {
                Fail(RecordProblem.Shape($"\"{name}\" must be a string."));
                return "";
            }
            var text = value.GetString()!;
            if (text.Length > maxLength)
                Fail(RecordProblem.Value($"\"{name}\" is longer than {maxLength} characters."));
            else if (text.Any(char.IsControl))
                Fail(RecordProblem.Value($"\"{name}\" holds a control character."));
            return text;
        }

        /// <summary>
        /// Reading 64 bits first separates the two refusals: 3000000000 is a whole number out of
        /// range and gives 422, while 1.5 or a number too big even for 64 bits gives 400. The limit
        /// is itself an int, so the final cast cannot overflow.
        /// </summary>
        public int Count(string name, int max)
        {
            var value = members[name];
            if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt64(out var number))
            {
                Fail(RecordProblem.Shape($"\"{name}\" must be a whole number."));
                return 0;
            }
            if (number < 0 || number > max)
            {
                Fail(RecordProblem.Value($"\"{name}\" must lie between 0 and {max}."));
                return 0;
            }
            return (int)number;
        }

        public float Rank(string name)
        {
            var value = members[name];
            if (value.ValueKind != JsonValueKind.Number || !value.TryGetDouble(out var number))
            {
                Fail(RecordProblem.Shape($"\"{name}\" must be a number."));
                return 0f;
            }
            // The range is tested before narrowing: 6.00000001 would round to exactly 6 as a float
            // and slip through. A huge value such as 1e999 reads as infinity and fails here too.
            if (!(number >= 0 && number <= RecordLimits.MaxAverageRank))
            {
                Fail(RecordProblem.Value($"\"{name}\" must lie between 0 and {RecordLimits.MaxAverageRank}."));
                return 0f;
            }
            return (float)number;
        }

        public bool Flag(string name)
        {
            var value = members[name];
            if (value.ValueKind is JsonValueKind.True or JsonValueKind.False) return value.GetBoolean();
            Fail(RecordProblem.Shape($"\"{name}\" must be true or false."));
            return false;
        }

        /// <summary>
        /// Absence means false and is checked first, since the lookup in Flag would throw; a member
        /// that is present with another type is still a problem.
        /// </summary>
        public bool OptionalFlag(string name) => members.ContainsKey(name) && Flag(name);
    }
}
