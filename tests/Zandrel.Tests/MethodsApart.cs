using System.Reflection;
using System.Security.Cryptography;
using System.Text;
using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: TestFramework("Zandrel.Tests.MethodsApart", "Zandrel.Tests")]

namespace Zandrel.Tests;

/// <summary>
/// Runs the test methods of one class, and the rows of one theory, side by side. Left to itself the runner keeps a
/// class's tests in one file, one after another, so a class of a few long journeys of restarts held a core for minutes
/// while the others stood idle at the end of the run. Every launch has statics of its own, so nothing here needs its
/// tests kept apart in time. A class that shares a fixture between its methods, or names a collection, keeps its
/// tests in one file as before.
/// </summary>
public sealed class MethodsApart(IMessageSink diagnostics) : XunitTestFramework(diagnostics)
{
    protected override ITestFrameworkDiscoverer CreateDiscoverer(IAssemblyInfo assemblyInfo) =>
        new Discoverer(assemblyInfo, SourceInformationProvider, DiagnosticMessageSink);

    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new Executor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);

    /// <summary>Whether the class is in a collection of its own and shares nothing between its methods.</summary>
    static bool MayPart(ITestClass testClass) =>
        testClass.TestCollection.CollectionDefinition is null
        && testClass.Class.GetCustomAttributes(typeof(CollectionAttribute)).FirstOrDefault() is null
        && !testClass.Class.ToRuntimeType().GetInterfaces().Any(IsClassFixture);

    static bool IsClassFixture(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(IClassFixture<>);

    /// <summary>The variable that gives this process its part of the tests, as "K/N": the K-th of N parts.</summary>
    public const string PartVariable = "ZANDREL_TEST_PART";

    /// <summary>
    /// The tests of this process's part. The game collects all its garbage at each change of scene, which halts every
    /// launch in the process while the collector walks all their heaps, so many launches in one process spend much of
    /// their time halted for each other. <c>./check</c> therefore runs the tests in a few processes side by side, each
    /// with its part of the same list, so each test runs in exactly one. The tests of a collection, or of a class that
    /// shares a fixture, stay in one part, which keeps them apart in time.
    /// </summary>
    public static IEnumerable<IXunitTestCase> OfThisPart(IEnumerable<IXunitTestCase> testCases)
    {
        if (Environment.GetEnvironmentVariable(PartVariable) is not { Length: > 0 } part)
            return testCases;
        if (
            part.Split('/') is not [var k, var n]
            || !int.TryParse(k, out var index)
            || !int.TryParse(n, out var parts)
            || index < 1
            || index > parts
        )
            throw new ArgumentException($"{PartVariable} is \"{part}\", not K/N with 1 <= K <= N.");

        var cases = testCases.ToList();
        var partOfEach = Parts([.. cases.Select(GroupAndName)], parts);
        return cases.Where((_, i) => partOfEach[i] == index);
    }

    /// <summary>
    /// The part of each test, from 1 to <paramref name="parts"/>, by the group it is in. The rows of a group, those of
    /// one theory, take turns from the part that the group's name picks, so that a theory of long journeys is shared
    /// out evenly; the tests of a group whose rows are null stay together in that part.
    /// </summary>
    public static int[] Parts(IReadOnlyList<(string Group, string? Row)> tests, int parts)
    {
        var part = new int[tests.Count];
        foreach (var group in Enumerable.Range(0, tests.Count).GroupBy(i => tests[i].Group))
        {
            var first = PartOf(group.Key, parts) - 1;
            var turn = 0;
            foreach (var i in group.OrderBy(i => tests[i].Row, StringComparer.Ordinal))
                part[i] = (first + (tests[i].Row is null ? 0 : turn++)) % parts + 1;
        }
        return part;
    }

    static (string Group, string? Row) GroupAndName(IXunitTestCase testCase) =>
        MayPart(testCase.TestMethod.TestClass)
            ? ($"{testCase.TestMethod.TestClass.Class.Name}.{testCase.TestMethod.Method.Name}", testCase.DisplayName)
            : ("collection " + testCase.TestMethod.TestClass.TestCollection.DisplayName, null);

    /// <summary>The part, from 1 to <paramref name="parts"/>, that the hash of a name picks.</summary>
    public static int PartOf(string name, int parts) =>
        (int)(BitConverter.ToUInt32(SHA256.HashData(Encoding.UTF8.GetBytes(name)), 0) % (uint)parts) + 1;

    sealed class Executor(AssemblyName assembly, ISourceInformationProvider sources, IMessageSink diagnostics)
        : XunitTestFrameworkExecutor(assembly, sources, diagnostics)
    {
        protected override void RunTestCases(
            IEnumerable<IXunitTestCase> testCases,
            IMessageSink executionMessageSink,
            ITestFrameworkExecutionOptions executionOptions
        )
        {
            using var runner = new AssemblyRunner(
                TestAssembly,
                OfThisPart(testCases),
                DiagnosticMessageSink,
                executionMessageSink,
                executionOptions
            );
            runner.RunAsync().GetAwaiter().GetResult();
        }
    }

    /// <summary>
    /// Runs the rows of a theory side by side too: the longest journeys are theories of a few rows, and one row after
    /// another they were the last tests to end.
    /// </summary>
    sealed class AssemblyRunner(
        ITestAssembly assembly,
        IEnumerable<IXunitTestCase> testCases,
        IMessageSink diagnostics,
        IMessageSink executionMessages,
        ITestFrameworkExecutionOptions options
    ) : XunitTestAssemblyRunner(assembly, testCases, diagnostics, executionMessages, options)
    {
        protected override async Task<RunSummary> RunTestCollectionAsync(
            IMessageBus messageBus,
            ITestCollection testCollection,
            IEnumerable<IXunitTestCase> testCases,
            CancellationTokenSource cancellationTokenSource
        )
        {
            var cases = testCases.ToList();
            if (cases.Count < 2 || !MayPart(cases[0].TestMethod.TestClass))
                return await base.RunTestCollectionAsync(messageBus, testCollection, cases, cancellationTokenSource);

            // A test runs to its end before its task is handed back, so each row starts as a task of its own, on the
            // runner's threads, which keep the number of tests at once within bounds.
            var threads = SynchronizationContext.Current is null
                ? TaskScheduler.Current
                : TaskScheduler.FromCurrentSynchronizationContext();
            var summaries = await Task.WhenAll(
                cases.Select(testCase =>
                    Task.Factory.StartNew(
                            () =>
                                base.RunTestCollectionAsync(
                                    messageBus,
                                    testCollection,
                                    [testCase],
                                    cancellationTokenSource
                                ),
                            cancellationTokenSource.Token,
                            TaskCreationOptions.DenyChildAttach | TaskCreationOptions.HideScheduler,
                            threads
                        )
                        .Unwrap()
                )
            );
            var total = new RunSummary();
            foreach (var summary in summaries)
                total.Aggregate(summary);
            return total;
        }
    }

    sealed class Discoverer(IAssemblyInfo assembly, ISourceInformationProvider sources, IMessageSink diagnostics)
        : XunitTestFrameworkDiscoverer(assembly, sources, diagnostics)
    {
        protected override bool FindTestsForType(
            ITestClass testClass,
            bool includeSourceInformation,
            IMessageBus messageBus,
            ITestFrameworkDiscoveryOptions discoveryOptions
        )
        {
            if (!MayPart(testClass))
                return base.FindTestsForType(testClass, includeSourceInformation, messageBus, discoveryOptions);

            foreach (var method in testClass.Class.GetMethods(includePrivateMethods: true))
            {
                var testMethod = new TestMethod(ClassOfItsOwn(testClass, method), method);
                if (!FindTestsForMethod(testMethod, includeSourceInformation, messageBus, discoveryOptions))
                    return false;
            }
            return true;
        }

        /// <summary>
        /// The class again, in a collection that holds only this method. Its id follows from the names, so that a
        /// test found in one process is the same test when another runs it.
        /// </summary>
        static TestClass ClassOfItsOwn(ITestClass testClass, IMethodInfo method)
        {
            var name = $"{testClass.Class.Name}.{method.Name}";
            var id = new Guid(SHA256.HashData(Encoding.UTF8.GetBytes(name)).AsSpan(0, 16));
            var collection = new TestCollection(testClass.TestCollection.TestAssembly, null, name, id);
            return new TestClass(collection, testClass.Class);
        }
    }
}
