using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Running;
using Corvanta.Bench;

// An argument narrows the run to the benchmarks whose class name contains it. The micro benchmarks (methods marked
// [Benchmark]) run on BenchmarkDotNet; the whole plays and the windowed drive keep their own timing.
bool Chosen(Type type) => args.Length == 0 || type.Name.Contains(args[0], StringComparison.OrdinalIgnoreCase);

Log.Written += (level, message) =>
{
    if (level == LogLevel.Error) Console.Error.WriteLine(message);
};

var micro = typeof(IBenchmark).Assembly.GetTypes()
    .Where(type => type.IsClass && type.GetMethods().Any(method => method.IsDefined(typeof(BenchmarkAttribute), false)))
    .Where(Chosen).OrderBy(type => type.Name).ToArray();
if (micro.Length > 0) BenchmarkRunner.Run(micro, MicroConfig.Create());

var benchmarks = typeof(IBenchmark).Assembly.GetTypes()
    .Where(type => type.IsClass && type.IsAssignableTo(typeof(IBenchmark)))
    .Where(Chosen)
    .OrderBy(type => type.Name);
foreach (var type in benchmarks) ((IBenchmark)Activator.CreateInstance(type)!).Run();
