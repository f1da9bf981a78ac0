/*
 * Guards the direction of references by reflection. For each runtime type in the game assembly,
 * References gathers the types named by its base, interfaces, members, locals and method bodies;
 * BodyMembers decodes the bodies and Expand breaks compound types into their parts. A gathered
 * type that lies in the content namespace becomes one line of the failure message. The engine
 * check needs no such walk: it looks at the assembly's reference list and at the namespaces of its
 * own types.
 */
using System.Reflection;
using System.Reflection.Emit;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Architecture;

/// <summary>
/// References run one way: content builds on runtime code, runtime code never reaches content (only the
/// composition root wires the two), and the engine knows nothing of the game. Read from the compiled code,
/// method bodies included, so a call hidden in a lambda counts too.
/// </summary>
public class LayeringTests
{
    private const string ContentNamespace = "Yearbook.Game.Content";

    [Fact]
    public void RuntimeCodeNeverReferencesContent()
    {
        var game = typeof(GameApp).Assembly;
        // A sorted set reports each pair once and in a fixed order, however many members of the
        // type name the same content type.
        var wrong = new SortedSet<string>();
        foreach (var type in game.GetTypes())
        {
            if (!IsRuntime(type)) continue;
            foreach (var used in References(type))
                if (used.Assembly == game && IsContent(used)) wrong.Add($"{type.FullName} -> {used.FullName}");
        }
        Assert.Empty(wrong);
    }

    [Fact]
    public void TheEngineDoesNotKnowTheGame()
    {
        var engine = typeof(Engine).Assembly;
        Assert.DoesNotContain(engine.GetReferencedAssemblies(), a => a.Name == typeof(GameApp).Assembly.GetName().Name);
        // The reference list cannot show game code that is compiled into the engine itself, so the
        // engine's own namespaces are checked as well.
        Assert.DoesNotContain(engine.GetTypes(), t => t.Namespace?.StartsWith("Yearbook.Game", StringComparison.Ordinal) == true);
    }

    /// <summary>
    /// A nested type is judged by the type that encloses it. Lambdas may live in hidden nested
    /// classes, and those inside GameApp must share its exemption.
    /// </summary>
    private static Type Outermost(Type t)
    {
        while (t.DeclaringType != null) t = t.DeclaringType;
        return t;
    }

    private static bool InNamespace(Type t, string ns)
    {
        var n = Outermost(t).Namespace ?? string.Empty;
        // The added dot keeps a sibling such as Yearbook.Game.ContentTools from counting as part
        // of Yearbook.Game.Content.
        return n == ns || n.StartsWith(ns + ".", StringComparison.Ordinal);
    }

    private static bool IsContent(Type t) => InNamespace(t, ContentNamespace);

    private static bool IsRuntime(Type t) => !InNamespace(t, ContentNamespace) && Outermost(t) != typeof(GameApp);

    private static IEnumerable<Type> References(Type type)
    {
        // DeclaredOnly leaves inherited members to the type that declares them, so a violation is
        // reported at its source.
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static |
                                 BindingFlags.DeclaredOnly;
        var found = new HashSet<Type>();
        if (type.BaseType != null) Expand(type.BaseType, found);
        foreach (var i in type.GetInterfaces()) Expand(i, found);
        foreach (var f in type.GetFields(all)) Expand(f.FieldType, found);
        foreach (var p in type.GetProperties(all)) Expand(p.PropertyType, found);
        foreach (var e in type.GetEvents(all)) if (e.EventHandlerType != null) Expand(e.EventHandlerType, found);
        var methods = type.GetMethods(all).Cast<MethodBase>().Concat(type.GetConstructors(all));
        foreach (var m in methods)
        {
            if (m is MethodInfo mi) Expand(mi.ReturnType, found);
            foreach (var p in m.GetParameters()) Expand(p.ParameterType, found);
            // Abstract methods have no body, and the fallback to an empty list lets them pass.
            foreach (var l in m.GetMethodBody()?.LocalVariables ?? []) Expand(l.LocalType, found);
            foreach (var member in BodyMembers(m))
            {
                switch (member)
                {
                    case Type t: Expand(t, found); break;
                    case MethodBase callee:
                        if (callee.DeclaringType != null) Expand(callee.DeclaringType, found);
                        // A type argument may appear nowhere but in the call itself:
                        // AddComponent<T>() names T only here.
                        if (callee is MethodInfo { IsGenericMethod: true } g)
                            foreach (var a in g.GetGenericArguments()) Expand(a, found);
                        break;
                    case FieldInfo fi:
                        if (fi.DeclaringType != null) Expand(fi.DeclaringType, found);
                        Expand(fi.FieldType, found);
                        break;
                }
            }
        }
        return found;
    }

    private static void Expand(Type t, HashSet<Type> found)
    {
        if (t.HasElementType)
        {
            Expand(t.GetElementType()!, found);
            return;
        }
        // Add returns false for a type already seen, which also ends the recursion for a type that
        // implements IEquatable of itself. An array of List<Foo> adds List<Foo> and then Foo.
        if (t.IsGenericParameter || !found.Add(t)) return;
        if (t.IsGenericType)
            foreach (var a in t.GetGenericArguments()) Expand(a, found);
    }

    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    // The types, methods and fields a method body names, read straight from its IL.
    private static IEnumerable<MemberInfo> BodyMembers(MethodBase method)
    {
        var il = method.GetMethodBody()?.GetILAsByteArray();
        if (il == null) yield break;
        var typeArgs = method.DeclaringType is { IsGenericType: true } d ? d.GetGenericArguments() : null;
        // Constructors get null here, because they do not support GetGenericArguments.
        var methodArgs = method is MethodInfo { IsGenericMethod: true } ? method.GetGenericArguments() : null;
        var at = 0;
        while (at < il.Length)
        {
            short value = il[at++];
            // Two-byte opcodes start with 0xFE. The cast makes the value negative, as OpCode.Value
            // stores it: FE 01 becomes -511, the key of ceq.
            if (value == 0xFE) value = unchecked((short)(0xFE00 | il[at++]));
            var op = OpCodesByValue[value];
            switch (op.OperandType)
            {
                case OperandType.InlineNone: break;
                case OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar: at += 1; break;
                case OperandType.InlineVar: at += 2; break;
                case OperandType.InlineI8 or OperandType.InlineR: at += 8; break;
                // A switch holds a four-byte count and then four bytes for each target, so three
                // targets take 16 bytes.
                case OperandType.InlineSwitch: at += 4 + 4 * BitConverter.ToInt32(il, at); break;
                case OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineTok or OperandType.InlineType:
                {
                    var token = BitConverter.ToInt32(il, at);
                    at += 4;
                    var member = method.Module.ResolveMember(token, typeArgs, methodArgs);
                    if (member != null) yield return member;
                    break;
                }
                // The remaining operand kinds take four bytes. A wrong size would make the loop
                // read operand bytes as opcodes from there on.
                default: at += 4; break;
            }
        }
    }
}
