namespace Mizube.Game;

/// <summary>
/// One attitude of the rig. Angles are degrees counter-clockwise on screen, from limbs that hang down and a rod that points up;
/// the right arm is on the left of the screen.
/// </summary>
/// <param name="hop">How far the feet are off the ground.</param>
/// <param name="stretch">How much taller and thinner the whole figure is; a negative one squashes it.</param>
/// <param name="stride">How far the left leg is swung out and the right leg in.</param>
/// <param name="load">The whole curve of the rod.</param>
public readonly record struct tpose(
    float arm_r, float arm_l, float rod, float load = 0, float lean = 0, float nod = 0, float hop = 0, float stretch = 0, float stride = 0,
    float tail = 0, bool bucket_down = false);
