/*
 * Runs the upload load and then the query timing on each engine, and prints both results as one
 * JSON report.
 */
using System.Text.Json;
using Boundora.Server.Load;

// boundora-load [--seconds 60] [--devices 200] [--records 100000] [--postgres CONNECTION]
var options = LoadOptions.Parse(args);
var engines = new List<LoadEngine> { LoadEngine.Sqlite() };
// PostgreSQL joins only when a connection was given; SQLite is in every run.
if (options.PostgreSql is not null) engines.Add(LoadEngine.PostgreSql(options.PostgreSql));

var report = new List<object>();
// Engines take turns, so they do not compete for the machine while being timed.
foreach (var engine in engines)
{
    var load = await UploadLoad.RunAsync(engine, options.Devices, TimeSpan.FromSeconds(options.Seconds));
    var query = await TopQueryTiming.RunAsync(engine, options.Records);
    report.Add(new { engine = engine.Name, load, topQuery = query });
    engine.Dispose();
}
Console.WriteLine(JsonSerializer.Serialize(report, new JsonSerializerOptions { WriteIndented = true }));
