using Boundora.Server.Hosting;

await ServerHost.Build(args).RunAsync();

/// <summary>The standalone server's entry point; tests reach it through the web application factory.</summary>
public partial class Program;
