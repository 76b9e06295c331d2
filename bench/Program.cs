using Corvanta.Bench;

// An argument narrows the run to the benchmarks whose class name contains it.
var benchmarks = typeof(IBenchmark).Assembly.GetTypes()
    .Where(type => type.IsClass && type.IsAssignableTo(typeof(IBenchmark)))
    .Where(type => args.Length == 0 || type.Name.Contains(args[0], StringComparison.OrdinalIgnoreCase))
    .OrderBy(type => type.Name);

Log.Written += (level, message) =>
{
    if (level == LogLevel.Error) Console.Error.WriteLine(message);
};
foreach (var type in benchmarks) ((IBenchmark)Activator.CreateInstance(type)!).Run();
