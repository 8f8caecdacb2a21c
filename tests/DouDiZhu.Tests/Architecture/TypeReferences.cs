/*
 * Builds a map of type dependencies by combining reflection over declarations with a read of the
 * IL in method bodies. The public entry point walks the assembly's types, and lazy iterators feed
 * it the raw types found in each declaration, signature, attribute and body, repeats and foreign
 * types included. A final step unwraps each raw type, drops those of other assemblies and folds
 * nested types into their outermost type, so keys and values are comparable. Nothing is cached
 * between calls, so each call scans the whole assembly again.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace DouDiZhu.Tests.Architecture;

/// <summary>
/// Every type of one assembly that each of its types names: base type, interfaces, members' signatures, attributes and
/// their arguments, generic constraints, local variables and the tokens its method bodies load. Compiler-made nested
/// types (closures, iterators, async machines) count for the type that declares them. Constants are inlined by the
/// compiler and leave no trace.
/// </summary>
public static class TypeReferences
{
    /// <summary>
    /// DeclaredOnly keeps inherited members with the type that wrote them; without it a derived
    /// type would be charged with its base's signatures and bodies.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>For each outermost type of the assembly, the outermost types of the same assembly it names.</summary>
    public static Dictionary<Type, HashSet<Type>> Of(Assembly assembly)
    {
        var result = new Dictionary<Type, HashSet<Type>>();
        foreach (var type in assembly.GetTypes())
        {
            var owner = Outermost(type);
            // The entry is made before any reference is found, so a type that names nothing is
            // still a key, and callers can take the keys as the full list of outermost types.
            if (!result.TryGetValue(owner, out var named))
                result[owner] = named = [];
            foreach (var used in Named(type))
                AddExpanded(used, assembly, named);
        }
        // Uses of a type's own nested types have been folded into the type itself, so this one
        // removal clears them as well. Only the sets change, not the dictionary being enumerated.
        foreach (var (owner, named) in result)
            named.Remove(owner);
        return result;
    }

    /// <summary>
    /// A lambda in BodyOnlyReferences compiles into a nested class; climbing from that class to
    /// BodyOnlyReferences credits the lambda's references to the type that wrote it.
    /// </summary>
    private static Type Outermost(Type type)
    {
        while (type.DeclaringType is { } outer)
            type = outer;
        return type;
    }

    private static IEnumerable<Type> Named(Type type)
    {
        if (type.BaseType is { } baseType)
            yield return baseType;
        // Reflection also returns the interfaces inherited from base types and from other
        // interfaces, so those count as named here too.
        foreach (var face in type.GetInterfaces())
            yield return face;
        foreach (var used in NamedIn(type.GetCustomAttributesData()))
            yield return used;
        if (type.IsGenericTypeDefinition)
            foreach (var constraint in type.GetGenericArguments().SelectMany(a => a.GetGenericParameterConstraints()))
                yield return constraint;
        foreach (var field in type.GetFields(Declared))
        {
            yield return field.FieldType;
            foreach (var used in NamedIn(field.GetCustomAttributesData()))
                yield return used;
        }
        foreach (var property in type.GetProperties(Declared))
        {
            yield return property.PropertyType;
            foreach (var used in NamedIn(property.GetCustomAttributesData()))
                yield return used;
        }
        foreach (var handler in type.GetEvents(Declared))
            if (handler.EventHandlerType is { } handlerType)
                yield return handlerType;
        // GetMethods leaves out constructors, so they are added separately; field initialisers are
        // compiled into them, static ones into the static constructor. Property and event
        // accessors are ordinary methods here, which is how their bodies get read.
        foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
            foreach (var used in NamedBy(method))
                yield return used;
    }

    private static IEnumerable<Type> NamedBy(MethodBase method)
    {
        if (method is MethodInfo info)
            yield return info.ReturnType;
        foreach (var parameter in method.GetParameters())
        {
            yield return parameter.ParameterType;
            foreach (var used in NamedIn(parameter.GetCustomAttributesData()))
                yield return used;
        }
        foreach (var used in NamedIn(method.GetCustomAttributesData()))
            yield return used;
        if (method is MethodInfo { IsGenericMethodDefinition: true })
            foreach (var constraint in method.GetGenericArguments().SelectMany(a => a.GetGenericParameterConstraints()))
                yield return constraint;
        // Abstract, interface and extern methods have no IL body; their signature, attributes and
        // constraints have already been yielded.
        var body = method.GetMethodBody();
        if (body is null)
            yield break;
        foreach (var local in body.LocalVariables)
            yield return local.LocalType;
        foreach (var used in LoadedBy(method))
            yield return used;
    }

    /// <summary>The attributes' types and the types their constructor and named arguments give, typeof values
    /// (alone or in an array) and enum types alike.</summary>
    private static IEnumerable<Type> NamedIn(IEnumerable<CustomAttributeData> attributes)
    {
        foreach (var attribute in attributes)
        {
            yield return attribute.AttributeType;
            foreach (var argument in attribute.ConstructorArguments.Concat(attribute.NamedArguments.Select(a => a.TypedValue)))
                foreach (var used in NamedIn(argument))
                    yield return used;
        }
    }

    private static IEnumerable<Type> NamedIn(CustomAttributeTypedArgument argument)
    {
        // An enum argument's value is held as its underlying integer, so only the argument type
        // reveals the enum. For typeof it is System.Type, which is later dropped as foreign.
        yield return argument.ArgumentType;
        switch (argument.Value)
        {
            case Type type:
                yield return type;
                break;
            // An array argument holds its elements as typed arguments, so each goes through this
            // method again. A null value matches neither case and adds nothing more.
            case IEnumerable<CustomAttributeTypedArgument> elements:
                foreach (var used in elements.SelectMany(NamedIn))
                    yield return used;
                break;
        }
    }

    private static IEnumerable<Type> LoadedBy(MethodBase method)
    {
        foreach (var instruction in IlInstructions.Of(method))
        {
            // Only these operands are tokens that ResolveMember can turn into a member; a branch
            // offset, a number or a string token must not reach it.
            if (instruction.OpCode.OperandType is not (OperandType.InlineType or OperandType.InlineTok or OperandType.InlineMethod or OperandType.InlineField))
                continue;
            foreach (var used in Of(IlInstructions.Resolve(method, instruction)))
                yield return used;
        }
    }

    private static IEnumerable<Type> Of(MemberInfo? member)
    {
        switch (member)
        {
            case Type type:
                yield return type;
                break;
            case FieldInfo field:
                yield return field.DeclaringType!;
                yield return field.FieldType;
                break;
            // A called method's return and parameter types count even when the caller never writes
            // them, as in a chained call. Type arguments are yielded separately because a call
            // such as Open<UI_Shop>() may show UI_Shop nowhere else in the signature.
            case MethodBase called:
                if (called.DeclaringType is { } declaring)
                    yield return declaring;
                if (called is MethodInfo info)
                {
                    yield return info.ReturnType;
                    if (info.IsGenericMethod)
                        foreach (var argument in info.GetGenericArguments())
                            yield return argument;
                }
                foreach (var parameter in called.GetParameters())
                    yield return parameter.ParameterType;
                break;
        }
    }

    /// <summary>
    /// Dictionary&lt;string, FolderOrder.Folder[]&gt; is taken apart into string, which is foreign
    /// and dropped, Folder[], which unwraps to Folder and is added as FolderOrder, and
    /// Dictionary&lt;,&gt;, also foreign.
    /// </summary>
    private static void AddExpanded(Type type, Assembly assembly, HashSet<Type> named)
    {
        if (type.HasElementType)
        {
            AddExpanded(type.GetElementType()!, assembly, named);
            return;
        }
        // A type parameter stands for no concrete type; its constraints are yielded where it is
        // declared.
        if (type.IsGenericParameter)
            return;
        if (type.IsGenericType && !type.IsGenericTypeDefinition)
        {
            foreach (var argument in type.GetGenericArguments())
                AddExpanded(argument, assembly, named);
            // The set must hold the open definition, since that is what GetTypes returns and the
            // keys are made of; a constructed type would never equal a key.
            type = type.GetGenericTypeDefinition();
        }
        if (type.Assembly == assembly)
            named.Add(Outermost(type));
    }
}
