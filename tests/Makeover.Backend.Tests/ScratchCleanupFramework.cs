using Makeover.Engine;
using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: TestFramework("Makeover.Backend.Tests.ScratchCleanupFramework", "Makeover.Backend.Tests")]

namespace Makeover.Backend.Tests;

/// <summary>
/// xUnit's own framework that, once every test of this assembly has run, deletes the scratch folders
/// the headless games made, including any a test did not clean up itself.
/// </summary>
public sealed class ScratchCleanupFramework : XunitTestFramework
{
    public ScratchCleanupFramework(IMessageSink messageSink) : base(messageSink) =>
        DisposalTracker.Add(new ScratchCleanup());

    sealed class ScratchCleanup : IDisposable
    {
        public void Dispose() => HeadlessHost.DeleteScratchFolders();
    }
}
