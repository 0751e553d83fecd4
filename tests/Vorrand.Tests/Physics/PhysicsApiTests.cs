using System.Reflection;
using Vorrand.Engine.Physics;

namespace Vorrand.Tests.Physics;

public sealed class PhysicsApiTests
{
    [Fact]
    public void No_Jitter_type_shows_in_the_engines_public_surface()
    {
        var jitter = typeof(Jitter2.World).Assembly;
        var leaks = new List<string>();
        const BindingFlags visible = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        foreach (var type in typeof(Rigidbody).Assembly.GetExportedTypes())
        {
            if (type.BaseType != null && Uses(type.BaseType))
                leaks.Add($"{type} : {type.BaseType}");
            leaks.AddRange(type.GetInterfaces().Where(Uses).Select(i => $"{type} : {i}"));
            foreach (var member in type.GetMembers(visible))
            {
                var types = member switch
                {
                    FieldInfo f when f.IsPublic || f.IsFamily || f.IsFamilyOrAssembly => [f.FieldType],
                    PropertyInfo p when IsVisible(p.GetMethod) || IsVisible(p.SetMethod) => [p.PropertyType],
                    MethodBase m when IsVisible(m) => m.GetParameters().Select(x => x.ParameterType)
                        .Concat(m is MethodInfo mi ? [mi.ReturnType] : []),
                    EventInfo e when IsVisible(e.AddMethod) => [e.EventHandlerType!],
                    _ => Enumerable.Empty<Type>(),
                };
                leaks.AddRange(types.Where(Uses).Select(t => $"{type}.{member.Name}: {t}"));
            }
        }
        Assert.Empty(leaks);

        bool Uses(Type t) =>
            t.Assembly == jitter || (t.HasElementType && Uses(t.GetElementType()!)) || (t.IsGenericType && t.GetGenericArguments().Any(Uses));
    }

    private static bool IsVisible(MethodBase? m) => m != null && (m.IsPublic || m.IsFamily || m.IsFamilyOrAssembly);
}
