using System.Security.Cryptography;
using System.Text;
using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: TestFramework("Zandrel.Tests.MethodsApart", "Zandrel.Tests")]

namespace Zandrel.Tests;

/// <summary>
/// Runs the test methods of one class side by side. Left to itself the runner keeps a class's methods in one file, one
/// after another, so a class of a few long journeys of restarts held a core for minutes while the others stood idle
/// at the end of the run. Every launch has statics of its own, so nothing here needs its methods kept apart in time.
/// A class that shares a fixture between its methods, or names a collection, stays together as before.
/// </summary>
public sealed class MethodsApart(IMessageSink diagnostics) : XunitTestFramework(diagnostics)
{
    protected override ITestFrameworkDiscoverer CreateDiscoverer(IAssemblyInfo assemblyInfo) =>
        new Discoverer(assemblyInfo, SourceInformationProvider, DiagnosticMessageSink);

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

        /// <summary>Whether the class is in a collection of its own and shares nothing between its methods.</summary>
        static bool MayPart(ITestClass testClass) =>
            testClass.TestCollection.CollectionDefinition is null
            && testClass.Class.GetCustomAttributes(typeof(CollectionAttribute)).FirstOrDefault() is null
            && !testClass.Class.ToRuntimeType().GetInterfaces().Any(IsClassFixture);

        static bool IsClassFixture(Type type) =>
            type.IsGenericType && type.GetGenericTypeDefinition() == typeof(IClassFixture<>);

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
