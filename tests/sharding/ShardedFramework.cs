using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: TestFramework("Grumbleton.Tests.ShardedFramework", "Grumbleton.Tests")]

namespace Grumbleton.Tests;

/// <summary>
/// Lets several processes share one run. The engine is one set of static services, so a process plays one game at a
/// time; each process takes the next test that no other has claimed in the folder named by TEST_CLAIMS.
/// </summary>
public sealed class ShardedFramework(IMessageSink diagnostics) : XunitTestFramework(diagnostics)
{
    /// <summary>A trait. Such tests are taken first, so that the run does not end with one process still busy.</summary>
    public const string Slow = nameof(Slow);

    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName name) =>
        new Executor(name, SourceInformationProvider, DiagnosticMessageSink);

    private static bool TryClaim(IXunitTestCase test)
    {
        if (Environment.GetEnvironmentVariable("TEST_CLAIMS") is not { } folder)
            return true;
        string claim = Path.Combine(folder, test.UniqueID);
        try
        {
            File.Open(claim, FileMode.CreateNew).Dispose();
            return true;
        }
        catch (IOException) when (File.Exists(claim))
        {
            return false;
        }
    }

    private sealed class Executor(AssemblyName name, ISourceInformationProvider sources, IMessageSink diagnostics)
        : XunitTestFrameworkExecutor(name, sources, diagnostics)
    {
        protected override async void RunTestCases(
            IEnumerable<IXunitTestCase> tests,
            IMessageSink results,
            ITestFrameworkExecutionOptions options
        )
        {
            using var runner = new Runner(TestAssembly, tests, DiagnosticMessageSink, results, options);
            await runner.RunAsync();
        }
    }

    private sealed class Runner(
        ITestAssembly assembly,
        IEnumerable<IXunitTestCase> tests,
        IMessageSink diagnostics,
        IMessageSink results,
        ITestFrameworkExecutionOptions options
    ) : XunitTestAssemblyRunner(assembly, tests, diagnostics, results, options)
    {
        protected override async Task<RunSummary> RunTestCollectionsAsync(IMessageBus bus, CancellationTokenSource stop)
        {
            var summary = new RunSummary();
            foreach (var test in TestCases.OrderByDescending(test => test.Traits.ContainsKey(Slow)).Where(TryClaim))
                summary.Aggregate(
                    await RunTestCollectionAsync(bus, test.TestMethod.TestClass.TestCollection, [test], stop)
                );
            return summary;
        }
    }
}
