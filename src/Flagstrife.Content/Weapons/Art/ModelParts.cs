using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Content.Weapons.Art;

/// <summary>Puts meshes and marks into a weapon's template.</summary>
internal static class ModelParts
{
    extension(SceneObject parent)
    {
        public MeshRenderer AddMesh(Mesh mesh, Vector3 position = default) =>
            parent.AddChild(mesh.Name, position).Add<MeshRenderer>(renderer => renderer.Mesh = mesh);

        /// <summary>
        /// A piece that clips can move. It rests at zero inside a seat at the pivot, so a clip's keys are offsets
        /// and suit any weapon.
        /// </summary>
        public SceneObject AddJoint(string name, Vector3 pivot = default) =>
            parent.AddChild($"{name}Seat", pivot).AddChild(name);

        /// <summary>A joint with a mesh that was drawn in the parent's space.</summary>
        public Transform AddJoint(string name, Vector3 pivot, Mesh mesh)
        {
            var joint = parent.AddJoint(name, pivot);
            if (mesh.VertexCount > 0)
                joint.AddMesh(mesh, -pivot);
            return joint.Transform;
        }

        /// <summary>So many cartridges; those that the model does not show are bare marks.</summary>
        public Transform[] AddCartridges(WeaponSketch sketch, int count, Vector3 origin = default) =>
            [
                .. Enumerable
                    .Range(0, count)
                    .Select(index =>
                        index < sketch.Cartridges.Count
                            ? parent.AddMesh(WeaponModel.Cartridge, sketch.Cartridges[index] - origin).Transform
                            : parent.AddChild("Hidden cartridge").Transform
                    ),
            ];
    }
}
